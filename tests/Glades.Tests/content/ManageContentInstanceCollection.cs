using Xunit;

namespace Glades.Tests.Content;

/// <summary>
/// Every test that builds a game scene creates a content database, and creating one sets the
/// process-wide <c>ManageContent.instance</c>. The classes that check that field therefore run on
/// their own, after the parallel tests, or another test's database could replace theirs between
/// the set-up and the check.
/// </summary>
[CollectionDefinition("ManageContent.instance", DisableParallelization = true)]
public sealed class ManageContentInstanceCollection;
