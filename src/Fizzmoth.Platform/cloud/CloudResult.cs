namespace Fizzmoth.Platform;

/// <summary>The end of a cloud call: a value, or else an error.</summary>
public readonly record struct CloudResult<T>(T? Value, CloudException? Error = null)
    where T : class;
