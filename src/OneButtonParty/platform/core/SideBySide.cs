using System.Runtime.ExceptionServices;

namespace OneButtonParty.Platform;

/// <summary>Runs independent pieces of work (the rows of a painted picture, pictures to paint) side by side on
/// the thread pool, in one band per core; the calling thread works too and returns when every piece is done.</summary>
public static class SideBySide
{
    private const int MaxBands = 8;

    /// <summary>Calls <paramref name="body"/> once for each of 0..<paramref name="count"/>-1, in any order and
    /// on any thread. The first exception thrown comes out of here once all bands have stopped.</summary>
    public static void For(int count, Action<int> body)
    {
        if (count <= 0) return;
        var bands = Math.Min(Math.Min(Environment.ProcessorCount, MaxBands), count);
        if (bands <= 1)
        {
            for (var i = 0; i < count; i++) body(i);
            return;
        }
        var job = new Job(count, bands, body);
        for (var band = 1; band < bands; band++) ThreadPool.UnsafeQueueUserWorkItem(job, preferLocal: false);
        job.Execute();
        job.Done.Wait();
        if (job.Failure is { } failure) ExceptionDispatchInfo.Throw(failure);
    }

    /// <summary>Bands are claimed, not assigned: the caller works until none is left, so a band queued behind
    /// busy pool threads is never waited for; <see cref="Done"/> counts finished bands.</summary>
    private sealed class Job(int count, int bands, Action<int> body) : IThreadPoolWorkItem
    {
        private int _nextBand = -1;

        public CountdownEvent Done { get; } = new(bands);
        public Exception? Failure { get; private set; }

        public void Execute()
        {
            int band;
            while ((band = Interlocked.Increment(ref _nextBand)) < bands)
            {
                try
                {
                    for (var i = band * count / bands; i < (band + 1) * count / bands; i++) body(i);
                }
                catch (Exception e)
                {
                    lock (this) Failure ??= e;
                }
                finally
                {
                    Done.Signal();
                }
            }
        }
    }
}
