using Xunit;

namespace Glades.Tests.Ads;

/// <summary>
/// The advertising layer keeps process-wide singletons, a process-wide registry and the live
/// configuration record; the classes that set or read them run on their own.
/// </summary>
[CollectionDefinition("Adverts", DisableParallelization = true)]
public sealed class AdvertsCollection;
