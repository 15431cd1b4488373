namespace App.Tests.Support;

/// <summary>How a window test can get a screen: the session's own display, a virtual one, or none.</summary>
internal enum DisplayAccess
{
    None,
    SessionDisplay,
    VirtualDisplay,
}
