using Engine;

namespace Engine.Tests.Hosting;

/// <summary>A component with nothing of its own, to start routines on.</summary>
public sealed class RoutineHolder : Component;
