using Engine;

namespace Game.Tests.Fixtures;

public static class HostExtensions
{
    /// <summary>Runs frames until the condition holds; text assets load on another thread, so frames are paced in real time.</summary>
    public static bool RunUntilLoaded(this GameHost host, Func<bool> condition, int timeoutMs = 5000)
    {
        var deadline = Environment.TickCount64 + timeoutMs;
        while (!condition())
        {
            if (Environment.TickCount64 > deadline)
            {
                return false;
            }

            host.RunFrame(1f / 60f);
            Thread.Sleep(1);
        }

        return true;
    }
}
