namespace Kingpost.Tests;

/// <summary>Checks the frames in frames.json, or in the file that the environment variable KINGPOST_FRAMES names.</summary>
public class ReferenceFrameTests
{
    // A relative path is meant from where the tests were started, not from the folder in which they run.
    private static readonly ReferenceFrame[] All = ReferenceFrame.Read(
        Environment.GetEnvironmentVariable("KINGPOST_FRAMES") is { Length: > 0 } other
            ? Path.Combine(Environment.GetEnvironmentVariable("PWD") ?? "", other)
            : ReferenceFrame.OwnFile);

    public static TheoryData<int, string> Frames
    {
        get
        {
            TheoryData<int, string> frames = [];
            All.Index().ToList().ForEach(frame => frames.Add(frame.Index, frame.Item.Name));
            return frames;
        }
    }

    [Theory]
    [MemberData(nameof(Frames))]
    public void GivesTheExactResultsWithAndWithoutDeletedRecordsAmongTheLiveOnes(int index, string name)
    {
        var frame = All[index];
        foreach (var amongDeleted in new[] { false, true })
        {
            var model = frame.ToModel(amongDeleted);

            var results = Calculation.Calculate(model, line => Assert.Fail($"{name}: {line}"));
            SupportReactionSum.Sum(model, results);

            frame.AssertMatches(model, results);
        }
    }
}
