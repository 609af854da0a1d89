using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>Turns Ctrl+C and SIGTERM into a polite request to stop, so the save is flushed on the way out.</summary>
public sealed class StopRequest : IDisposable
{
    readonly List<PosixSignalRegistration> registrations = new();

    public StopRequest()
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
            registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                IsRequested = true;
            }));
    }

    public volatile bool IsRequested;

    public void Dispose()
    {
        foreach (var r in registrations) r.Dispose();
    }
}
