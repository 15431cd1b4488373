namespace Engine;

/// <summary>Thrown at the end of a frame that logged an error, when the host was asked to fail on errors.</summary>
public sealed class LoggedErrorException(string message) : Exception(message);
