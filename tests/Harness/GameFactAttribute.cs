using Xunit.Sdk;

namespace Harnvale.Tests;

/// <summary>
/// A test that runs inside a fresh game on an empty data folder, side by side with all others. The class is constructed
/// in that game too. Play it with <see cref="Driver"/>; a logged fault fails it.
/// </summary>
[XunitTestCaseDiscoverer("Harnvale.Tests.GameFactDiscoverer", "Harnvale.Tests")]
public sealed class GameFactAttribute : FactAttribute;

/// <summary>A <see cref="GameFactAttribute"/> for each row of data.</summary>
[XunitTestCaseDiscoverer("Harnvale.Tests.GameTheoryDiscoverer", "Harnvale.Tests")]
public sealed class GameTheoryAttribute : TheoryAttribute;
