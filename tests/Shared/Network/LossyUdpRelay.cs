using System.Net;
using System.Net.Sockets;
using System.Threading.Channels;

namespace Shared.Network;

/// <summary>
/// A bad line between a joining game and its host on this machine: every datagram either way is held
/// for <see cref="Delay"/> and a share of them (<see cref="LossPercent"/>) is lost. The joining game
/// connects to <see cref="Port"/>; the relay speaks to the host from a port of its own. LiteNetLib's own
/// latency and loss settings only work in its debug builds, which the package does not ship, so the line is
/// made here, under the library, where its resends and acknowledgements must cope with it as on a real one.
/// </summary>
public sealed class LossyUdpRelay : IDisposable
{
    private readonly UdpClient _joinerSide;
    private readonly UdpClient _hostSide;
    private readonly IPEndPoint _host;
    private readonly Random _loss;
    private readonly CancellationTokenSource _stop = new();
    private readonly Channel<(DateTime Due, byte[] Data, bool ToHost)> _held = Channel.CreateUnbounded<(DateTime, byte[], bool)>();
    private readonly Task[] _workers;
    private IPEndPoint? _joiner;
    private long _lost;
    private long _passed;

    public LossyUdpRelay(int hostPort, TimeSpan delay, int lossPercent, int seed = 1)
    {
        Delay = delay;
        LossPercent = lossPercent;
        _loss = new Random(seed);
        _host = new IPEndPoint(IPAddress.Loopback, hostPort);
        _joinerSide = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        _hostSide = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        Port = ((IPEndPoint)_joinerSide.Client.LocalEndPoint!).Port;
        _workers = [Task.Run(FromJoiner), Task.Run(FromHost), Task.Run(Deliver)];
    }

    /// <summary>The port a joining game connects to.</summary>
    public int Port { get; }

    public TimeSpan Delay { get; }

    public int LossPercent { get; }

    public long Lost => Interlocked.Read(ref _lost);

    public long Passed => Interlocked.Read(ref _passed);

    public void Dispose()
    {
        _stop.Cancel();
        _joinerSide.Dispose();
        _hostSide.Dispose();
        _held.Writer.TryComplete();
        Task.WaitAll(_workers.Select(worker => worker.ContinueWith(_ => { }, TaskScheduler.Default)).ToArray(), TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }

    private async Task FromJoiner()
    {
        while (!_stop.IsCancellationRequested)
        {
            var received = await Receive(_joinerSide);
            if (received is { } datagram)
            {
                _joiner = datagram.RemoteEndPoint;
                Hold(datagram.Buffer, toHost: true);
            }
        }
    }

    private async Task FromHost()
    {
        while (!_stop.IsCancellationRequested)
        {
            if (await Receive(_hostSide) is { } datagram)
            {
                Hold(datagram.Buffer, toHost: false);
            }
        }
    }

    private async Task<UdpReceiveResult?> Receive(UdpClient socket)
    {
        try
        {
            return await socket.ReceiveAsync(_stop.Token);
        }
        catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
        {
            return null;
        }
    }

    private void Hold(byte[] data, bool toHost)
    {
        bool lost;
        lock (_loss)
        {
            lost = _loss.Next(100) < LossPercent;
        }

        if (lost)
        {
            Interlocked.Increment(ref _lost);
            return;
        }

        _held.Writer.TryWrite((DateTime.UtcNow + Delay, data, toHost));
    }

    private async Task Deliver()
    {
        try
        {
            await foreach (var (due, data, toHost) in _held.Reader.ReadAllAsync(_stop.Token))
            {
                var wait = due - DateTime.UtcNow;
                if (wait > TimeSpan.Zero)
                {
                    await Task.Delay(wait, _stop.Token);
                }

                if (toHost)
                {
                    await _hostSide.SendAsync(data, _host, _stop.Token);
                }
                else if (_joiner is { } joiner)
                {
                    await _joinerSide.SendAsync(data, joiner, _stop.Token);
                }

                Interlocked.Increment(ref _passed);
            }
        }
        catch (Exception exception) when (exception is OperationCanceledException or ObjectDisposedException or SocketException)
        {
        }
    }
}
