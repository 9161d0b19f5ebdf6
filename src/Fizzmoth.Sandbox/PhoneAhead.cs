using Fizzmoth.Sandbox.Server;

namespace Fizzmoth.Sandbox;

/// <summary>What <see cref="SandboxPhone.ReadAhead"/> began, until a phone takes it.</summary>
public sealed class PhoneAhead : IDisposable
{
    readonly Task<PhoneFiles> server;
    bool taken;

    internal PhoneAhead(Task<PhoneFiles> server) => this.server = server;

    /// <summary>Waits for the worker, and throws what it threw.</summary>
    internal PhoneFiles Take()
    {
        taken = true;
        return server.GetAwaiter().GetResult();
    }

    /// <summary>
    /// Waits for the worker, so that a host that stops before its phone stands leaves no file of the profile half written, and
    /// closes what no phone took.
    /// </summary>
    public void Dispose()
    {
        Task.WhenAny(server).Wait();
        if (!taken && server.IsCompletedSuccessfully)
        {
            server.Result.Server.Dispose();
        }
    }
}

/// <summary>What the phone's stand-ins keep in the profile. The device's files fail, if they do, where the phone makes its device.</summary>
readonly record struct PhoneFiles(SandboxServer Server, Task<DeviceFiles> Device);
