using Pawsville.Engine.Core;

namespace Pawsville.Game.level;

/// <summary>Handler of the shared action button: runs the actions of the registered <see cref="action_Script"/>.</summary>
public sealed class Action_manager : Component
{
    public void Button_action_clicked()
    {
        if (action_Script._instance is { IsDestroyed: false } actions) actions.Perform_action();
    }
}
