namespace Engine;

/// <summary>Why an open without following links failed.</summary>
internal enum UnixOpenFailure
{
    None,
    Missing,
    Link,
    Other,
}
