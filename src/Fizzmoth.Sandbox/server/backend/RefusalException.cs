namespace Fizzmoth.Sandbox.Server;

/// <summary>Ends a request with a status that blames the caller.</summary>
sealed class RefusalException(int status, string reason) : Exception(reason)
{
    public int Status => status;
}
