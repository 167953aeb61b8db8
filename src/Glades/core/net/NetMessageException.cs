namespace Glades.Core;

/// <summary>A received message that cannot be read or carries a value out of range.</summary>
public sealed class NetMessageException(string message) : Exception(message);
