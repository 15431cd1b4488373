namespace App.Services;

/// <summary>The tuning values of the services around the game.</summary>
public static class ServiceSettings
{
    /// <summary>The store whose app page would be shared and opened for rating, were there no page of the game's own.</summary>
    public const string StoreHost = "play.google.com";

    /// <summary>The game's own page, shared and opened for rating; the studio's page goes here (or in remote-config.json).</summary>
    public const string ProjectPage = "https://bubble-voyage.example/";

    /// <summary>The remote key of another page of the game's own.</summary>
    public const string ProjectPageKey = "project_page";

    /// <summary>Players who start no further than this level are counted as new.</summary>
    public const int MaxLevelToCheckIsNewUser = 1;

    /// <summary>Seconds the pointer must stay down on the loading scene to switch the full log on.</summary>
    public const float LogTrickHoldSeconds = 8f;

    public const float AnalyticsTimeOut = 2f;

    public const float RemoteConfigTimeOut = 3f;

    /// <summary>The remote key of the least number of seconds between two between-levels ads.</summary>
    public const string InterstitialSpacingKey = "delta_time_show_interstitial";

    public const long InterstitialSpacingSeconds = 60;

    public const int NoticePerDay = 2;

    public const int NoticeMinutesApart = 120;
}
