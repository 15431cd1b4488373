namespace Engine;

/// <summary>What a suspended routine waits for before its next step.</summary>
internal readonly record struct RoutineWait(
    RoutineWaitKind Kind,
    int ResumeFrame,
    double ResumeTime,
    Func<bool>? Condition,
    bool ResumeWhen,
    Routine? Awaited);
