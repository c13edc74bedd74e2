using Xunit.Abstractions;

namespace Kingpost.Tests;

/// <summary>
/// Lets random users loose on the editor. KINGPOST_ACTIONS sets the number of actions of all of them together, and
/// KINGPOST_SEED the first of their seeds.
/// </summary>
public class RandomUserTests(ITestOutputHelper output)
{
    private const int Users = 8;

    private static readonly int Actions =
        int.TryParse(Environment.GetEnvironmentVariable("KINGPOST_ACTIONS"), out var wanted) ? wanted : 4000;

    private static readonly int FirstSeed =
        int.TryParse(Environment.GetEnvironmentVariable("KINGPOST_SEED"), out var first) ? first : 1;

    [Fact]
    public void WhateverTheUserDoesTheEditorStaysSound()
    {
        var tallies = Enumerable.Range(FirstSeed, Users).AsParallel().SelectMany(seed =>
        {
            using var editor = seed % 2 == 0 ? new EditorUser("de", 1024, 768) : new EditorUser("en", 1600, 900);
            return new RandomUser(editor, seed).Act(Actions / Users);
        });

        var seen = tallies.CountBy(what => what).ToDictionary();
        output.WriteLine(string.Join(", ", seen.OrderBy(entry => entry.Key)));
        Assert.Superset(new HashSet<string> { "results", "typed", "opened" }, seen.Keys.ToHashSet());
    }
}
