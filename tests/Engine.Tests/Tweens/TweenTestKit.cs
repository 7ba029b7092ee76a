using Pawsville.Engine.Hosting;

namespace Pawsville.Engine.Tests.Tweens;

/// <summary>Steps a host to a moment counted from now, in seconds of real frame time.</summary>
internal static class TweenTestKit
{
    public static void AdvanceTo(this HeadlessHost host, ref double now, double seconds)
    {
        int frames = (int)Math.Round((seconds - now) / HeadlessHost.DefaultFrameTime);
        host.StepFrames(frames);
        now += frames * HeadlessHost.DefaultFrameTime;
    }
}
