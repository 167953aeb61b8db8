using Xunit;

namespace Glades.Tests.Host;

/// <summary>
/// Tests that change the process-wide seed source of new match controllers run on their own, after
/// the parallel tests, so no other test's controller draws its seeds from the machine meanwhile.
/// </summary>
[CollectionDefinition("MatchServices.platformSeedSource", DisableParallelization = true)]
public sealed class PlatformSeedSourceCollection;
