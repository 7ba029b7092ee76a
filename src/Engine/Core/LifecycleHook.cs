namespace Pawsville.Engine.Core;

/// <summary>The component hooks the lifecycle delivers; named so delivering one makes no delegate.</summary>
internal enum LifecycleHook
{
    Create,
    Enable,
    Start,
    Disable,
    Destroy,
}
