/*
 * Selects the test RoutineRunner makes before resuming; NextFrame is the default.
 */
namespace Engine;

internal enum RoutineWaitKind
{
    NextFrame,
    GameSeconds,
    RealSeconds,
    Condition,
    EndOfFrame,
    OtherRoutine,
}
