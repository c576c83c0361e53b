using System.Diagnostics;

namespace Zonefall.Desktop.Tests.Listening;

/// <summary>
/// Records the monitor of the test server's sink with parec while a test plays into it, and works out the moment
/// each recorded frame was played on the system clock: a block read at some moment holds frames played no later
/// than then, so the earliest of (read moment − frames so far) over the recording places frame 0.
/// </summary>
internal sealed class SinkRecorder : IDisposable
{
    private const int BytesPerFrame = 4;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly Process process;
    private readonly Thread reader;
    private readonly MemoryStream data = new();
    private readonly ManualResetEventSlim firstData = new();
    private double frameZero = double.MaxValue;

    private SinkRecorder(Process process)
    {
        this.process = process;
        reader = new Thread(Read) { IsBackground = true, Name = "sink recorder" };
        reader.Start();
    }

    /// <summary>Starts recording and returns once the first frames have come in.</summary>
    public static SinkRecorder Start(AudioServer server)
    {
        var start = new ProcessStartInfo("parec") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in new[]
                 {
                     "--server=" + server.Address, "--device=" + AudioServer.SinkName + ".monitor", "--raw", "--format=s16le",
                     "--rate=" + AudioServer.SampleRate, "--channels=2", "--latency-msec=5",
                 })
            start.ArgumentList.Add(argument);
        var recorder = new SinkRecorder(Process.Start(start)!);
        _ = recorder.process.StandardError.ReadToEndAsync();
        Assert.True(recorder.firstData.Wait(Patience), "parec delivered nothing within " + Patience);
        return recorder;
    }

    /// <summary>Ends the recording and returns what it holds.</summary>
    public Recording Stop()
    {
        // the last blocks still on their way
        Thread.Sleep(150);
        StopProcess();
        reader.Join();
        var bytes = data.ToArray();
        var frames = bytes.Length / BytesPerFrame;
        var left = new float[frames];
        var right = new float[frames];
        for (var i = 0; i < frames; i++)
        {
            left[i] = BitConverter.ToInt16(bytes, i * BytesPerFrame) / 32768f;
            right[i] = BitConverter.ToInt16(bytes, i * BytesPerFrame + 2) / 32768f;
        }
        return new Recording(left, right, frameZero);
    }

    public void Dispose()
    {
        StopProcess();
        process.Dispose();
        firstData.Dispose();
    }

    private void StopProcess()
    {
        if (process.HasExited)
            return;
        process.Kill();
        process.WaitForExit(5000);
    }

    private void Read()
    {
        var stream = process.StandardOutput.BaseStream;
        var buffer = new byte[4096];
        long total = 0;
        int count;
        while ((count = stream.Read(buffer, 0, buffer.Length)) > 0)
        {
            var now = Recording.Now();
            data.Write(buffer, 0, count);
            total += count;
            frameZero = Math.Min(frameZero, now - total / BytesPerFrame / (double)AudioServer.SampleRate);
            firstData.Set();
        }
    }
}
