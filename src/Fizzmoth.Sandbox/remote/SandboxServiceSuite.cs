/*
 * Reports every dependency as available, through a posted callback rather than within the call;
 * fixing does no more than checking.
 */
namespace Fizzmoth.Sandbox;

/// <summary>Finds every dependency in place.</summary>
sealed class SandboxServiceSuite : IServiceSuite
{
    public string AppName => "Sandbox";

    public void CheckAndFixDependencies(Action<DependencyStatus> done) => CheckDependencies(done);

    public void CheckDependencies(Action<DependencyStatus> done) => Stage.Post(() => done(DependencyStatus.Available));
}
