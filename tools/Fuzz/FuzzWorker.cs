using System.Collections.Concurrent;

namespace Fuzz;

/// <summary>A background thread that runs the cases posted to it, one after another.</summary>
internal sealed class FuzzWorker
{
    private readonly BlockingCollection<FuzzJob> _jobs = [];

    public FuzzWorker()
    {
        // A deep stack, so that input nested a few thousand levels deep is a refusal and not a lost process.
        var thread = new Thread(
            () =>
            {
                foreach (var job in _jobs.GetConsumingEnumerable())
                {
                    job.Execute();
                }
            },
            maxStackSize: 16 * 1024 * 1024)
        { IsBackground = true, Name = "fuzz case" };
        thread.Start();
    }

    public void Post(FuzzJob job) => _jobs.Add(job);
}
