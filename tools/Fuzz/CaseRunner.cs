namespace Fuzz;

/// <summary>
/// Runs cases one at a time on a background worker and waits for each at most the time bound. A case
/// that overruns is counted as hung and its worker is abandoned (it may spin on, as a background
/// thread that cannot keep the tool alive); the next case gets a fresh worker.
/// </summary>
public sealed class CaseRunner(TimeSpan timeLimit)
{
    private FuzzWorker? _worker;

    public int AbandonedWorkers { get; private set; }

    public (CaseOutcome Outcome, Exception? Fault) Run(Func<CaseOutcome> body)
    {
        _worker ??= new FuzzWorker();
        var job = new FuzzJob(body);
        _worker.Post(job);
        if (job.Done.Wait(timeLimit))
        {
            return (job.Outcome, job.Fault);
        }

        _worker = null;
        AbandonedWorkers++;
        return (CaseOutcome.Hung, null);
    }
}
