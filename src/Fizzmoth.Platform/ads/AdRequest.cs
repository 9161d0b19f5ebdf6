namespace Fizzmoth.Platform;

/// <summary>What the network is told when it is asked for an ad.</summary>
public sealed record AdRequest(IReadOnlyList<string> TestDevices, bool IsChildDirected, IReadOnlyList<string> Keywords);
