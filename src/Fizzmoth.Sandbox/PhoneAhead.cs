using Fizzmoth.Sandbox.Server;

namespace Fizzmoth.Sandbox;

/// <summary>What <see cref="SandboxPhone.ReadAhead"/> began, until a phone takes it.</summary>
public sealed class PhoneAhead : IDisposable
{
    readonly Task<SandboxServer> server;
    readonly Task<DeviceFiles> device;
    bool taken;

    internal PhoneAhead(Task<SandboxServer> server, Task<DeviceFiles> device) => (this.server, this.device) = (server, device);

    /// <summary>Waits for the server's worker, and throws what it threw; the device's fails where the phone makes its device.</summary>
    internal PhoneFiles Take()
    {
        taken = true;
        return new(server.GetAwaiter().GetResult(), device);
    }

    /// <summary>
    /// Waits for the workers, so that a host that stops before its phone stands leaves no file of the profile half written, and
    /// closes what no phone took.
    /// </summary>
    public void Dispose()
    {
        Task.WhenAny(Task.WhenAll(server, device)).Wait();
        if (!taken && server.IsCompletedSuccessfully)
        {
            server.Result.Dispose();
        }
    }
}

/// <summary>What the phone's stand-ins keep in the profile. The device's files fail, if they do, where the phone makes its device.</summary>
readonly record struct PhoneFiles(SandboxServer Server, Task<DeviceFiles> Device);
