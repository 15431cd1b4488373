namespace Engine;

/// <summary>Thrown when a scope that expected an error closes without that error having been logged.</summary>
public sealed class MissingExpectedErrorException(string message) : Exception(message);
