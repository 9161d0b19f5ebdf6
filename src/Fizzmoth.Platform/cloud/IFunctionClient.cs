namespace Fizzmoth.Platform;

/// <summary>Calls cloud functions by name.</summary>
public interface IFunctionClient
{
    void Invoke(string functionName, string payload, Action<CloudResult<byte[]>> done);
}
