using Pawsville.Engine.Scenes;
using Pawsville.Services;

namespace Pawsville.Game.Tests;

/// <summary>What differs between the game's headless test hosts; the defaults give a bare engine.</summary>
internal sealed class GameTestHostOptions
{
    /// <summary>Registers the game's whole build list before <see cref="Scenes"/> runs.</summary>
    public bool GameScenes { get; init; }

    /// <summary>Adds or replaces scenes in the build list.</summary>
    public Action<BuildList>? Scenes { get; init; }

    /// <summary>Installs the outside-service stand-ins, with these changes to their settings.</summary>
    public Func<ServiceSettings, ServiceSettings>? Services { get; init; }

    /// <summary>The remote settings file's text, written to the data folder and used as the stand-ins' remote source.</summary>
    public string? RemoteJson { get; init; }

    /// <summary>Gives the engine a fresh temporary data folder (always so with the stand-ins or a remote file).</summary>
    public bool DataFolder { get; init; }

    /// <summary>The device memory to report, in megabytes; null: the machine's.</summary>
    public int? MemoryMb { get; init; }

    /// <summary>The scene <see cref="GameTestHost.Start"/> loads.</summary>
    public string StartScene { get; init; } = Pawsville.Game.content.GameScenes.Startup;

    internal bool NeedsDataFolder => DataFolder || Services is not null || RemoteJson is not null;
}
