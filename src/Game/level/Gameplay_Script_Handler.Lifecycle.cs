using System.Collections;
using Pawsville.Engine.Core;
using Pawsville.Engine.Routines;

namespace Pawsville.Game.level;

public sealed partial class Gameplay_Script_Handler
{
    /// <summary>Seconds the loading screen covers the level's start.</summary>
    public const float LoadingScreenSeconds = 2f;

    /// <summary>Starting coins granted on the first gameplay start of an install.</summary>
    public const int FirstStartCoins = 150;

    protected override void OnCreate()
    {
        Engine.Time.TimeScale = 1f;
        Engine.Log.Info("Coming in the Gameplay");

        if (Live is null) gsh = this;

        var store = Engine.Store;
        mode_num = SavedKeys.mode.Get(store);
        presentation.Language.KeepOrDefault(store);

        if (SavedKeys.isFirstTime.Get(store) == 0)
        {
            SavedKeys.total_coins.Set(store, FirstStartCoins);
            SavedKeys.isFirstTime.Set(store, 1);
        }

        StartGameplayMusic();

        BuildLevelList(mode_num);
        StartRoutine(LoadingScreen(), "LoadingScreen");

        selectedLevel_Pref = SavedKeys.Selected_level_Mode.For(mode_num).Get(store);
        loadNextLevel(selectedLevel_Pref);

        FillConversationLines(SavedKeys.lang.Get(store));
    }

    protected override void OnEnable()
    {
        if (level_model.Live is { } level)
            main_cam = level.isRCC ? RccCamera(level.character_cam) : level.character_cam;

        int level_number = SavedKeys.Selected_level_Mode.For(mode_num).Get(Engine.Store);
        LogEvent("Level_started_mode" + mode_num + "_" + level_number);
        ShowTopBanner();
    }

    protected override void OnUpdate()
    {
        if (Engine.Input.BackPressedThisFrame) OnBackKey();
    }

    // The sky is turned after every per-frame step, so the level's turn wins over any other sky turner.
    protected override void OnLateUpdate() => RotateSky();

    protected override void OnDisable() => HideBigBanner();

    protected override void OnDestroy() => StopJingle();

    /// <summary>The levels of <paramref name="mode"/>, child i of its level parent as entry i; modes 4 and 5 have none.</summary>
    private void BuildLevelList(int mode)
    {
        switch (mode)
        {
            case 1: totalLevels_mode1 = ChildrenOf(totalLevels_Parent_mode1); break;
            case 2: totalLevels_mode2 = ChildrenOf(totalLevels_Parent_mode2); break;
            case 3: totalLevels_mode3 = ChildrenOf(totalLevels_Parent_mode3); break;
        }
    }

    private static SceneObject[] ChildrenOf(SceneObject? parent) => parent is null ? [] : parent.Children.ToArray();

    /// <summary>The level list of the current mode; empty outside modes 1 to 3.</summary>
    public SceneObject[] CurrentLevels => mode_num switch
    {
        1 => totalLevels_mode1,
        2 => totalLevels_mode2,
        3 => totalLevels_mode3,
        _ => [],
    };

    /// <summary>The level object being played, when the mode has a level list and the number is in it.</summary>
    public SceneObject? CurrentLevelObject
    {
        get
        {
            var levels = CurrentLevels;
            return selectedLevel_Pref >= 0 && selectedLevel_Pref < levels.Length ? levels[selectedLevel_Pref] : null;
        }
    }

    /// <summary>Switches on level <paramref name="levelNumber"/> of the current mode, when the list has it.</summary>
    public void loadNextLevel(int levelNumber)
    {
        var levels = CurrentLevels;
        if (levelNumber >= 0 && levelNumber < levels.Length) levels[levelNumber].SetActive(true);
    }

    private IEnumerator LoadingScreen()
    {
        loadingScreenObject?.SetActive(true);
        yield return Wait.Seconds(LoadingScreenSeconds);
        loadingScreenObject?.SetActive(false);
    }

    /// <summary>Copies the conversation lines of the language into the working arrays, as far as that language has lines.</summary>
    private void FillConversationLines(int lang)
    {
        var (npc, player) = lang switch
        {
            2 => (npc_convo_jap, player_convo_jap),
            3 => (npc_convo_ind, player_convo_ind),
            4 => (npc_convo_fil, player_convo_fil),
            _ => (npc_convo_eng, player_convo_eng),
        };
        CopyLines(npc, npc_convo);
        CopyLines(player, player_convo);
    }

    private static void CopyLines(string[] from, string[] into)
    {
        for (int i = 0; i < into.Length && i < from.Length; i++) into[i] = from[i];
    }

    /// <summary>In a car rig the camera sits on the first child of the rig's first child.</summary>
    private static SceneObject? RccCamera(SceneObject? rig) =>
        rig is { ChildCount: > 0 } && rig.GetChild(0) is { ChildCount: > 0 } first ? first.GetChild(0) : rig;
}
