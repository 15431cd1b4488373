namespace GameComponents.Versus.Net;

/// <summary>A host's answer to a search of the local network: the port it plays on, whether it already has two players, its version.</summary>
public readonly record struct VersusHostFound(int Port, bool Busy, string Version);
