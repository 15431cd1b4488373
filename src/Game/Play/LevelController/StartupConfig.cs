using Engine;

namespace GameComponents.GameView.LevelController;

/// <summary>The run-time settings applied once when the game scene starts, then the bound start-up actions.</summary>
public class StartupConfig : Component
{
    public const int TargetFrameRate = 60;

    public bool logEnabled;
    public readonly List<SceneEvent> actionStartup = [];

    protected override void Start()
    {
        // The desktop never dims while playing and reads one pointer only, so those settings need nothing here.
        // Logging on shows everything on the console; off leaves the console as the app set it (errors only,
        // unless the run is verbose), since the log file keeps the rest anyway.
        if (logEnabled)
        {
            Host.Log.ConsoleLevel = LogLevel.Info;
        }
        Host.Application.TargetFrameRate = TargetFrameRate;
        foreach (var action in actionStartup)
        {
            action.Invoke();
        }
    }
}
