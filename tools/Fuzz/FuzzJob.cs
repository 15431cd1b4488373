namespace Fuzz;

/// <summary>One case handed to a worker: its outcome, or what it threw, once <see cref="Done"/> is set.</summary>
internal sealed class FuzzJob(Func<CaseOutcome> body)
{
    public ManualResetEventSlim Done { get; } = new();

    public CaseOutcome Outcome { get; private set; }

    public Exception? Fault { get; private set; }

    public void Execute()
    {
        try
        {
            Outcome = body();
        }
        catch (Exception exception)
        {
            Outcome = CaseOutcome.Crashed;
            Fault = exception;
        }
        finally
        {
            Done.Set();
        }
    }
}
