using Xunit;

namespace Glades.Tests.Host;

/// <summary>
/// The transport's tests send tens of thousands of bytes in pieces over 127.0.0.1 and wait on the
/// library's resend timers; beside a full parallel run they starve for seconds at a time, so they run
/// on their own.
/// </summary>
[CollectionDefinition("Loopback network", DisableParallelization = true)]
public sealed class LoopbackNetworkCollection;
