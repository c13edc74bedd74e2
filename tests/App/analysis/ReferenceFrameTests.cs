using Kingpost.App.Results;

namespace Kingpost.Tests;

/// <summary>Checks the frames in frames.json, or in the file that the environment variable KINGPOST_FRAMES names.</summary>
public class ReferenceFrameTests
{
    private static readonly string FramesFile =
        Environment.GetEnvironmentVariable("KINGPOST_FRAMES") is { Length: > 0 } other ? other : ReferenceFrame.OwnFile;

    public static TheoryData<int, string> Frames
    {
        get
        {
            TheoryData<int, string> frames = [];
            ReferenceFrame.Read(FramesFile).Index().ToList().ForEach(frame => frames.Add(frame.Index, frame.Item.Name));
            return frames;
        }
    }

    [Theory]
    [MemberData(nameof(Frames))]
    public void GivesTheExactResultsWithAndWithoutDeletedRecordsAmongTheLiveOnes(int index, string name)
    {
        foreach (var amongDeleted in new[] { false, true })
        {
            var frame = ReferenceFrame.Read(FramesFile)[index];
            var model = frame.ToModel(amongDeleted);

            var results = Calculation.Calculate(model, line => Assert.Fail($"{name}: {line}"));
            SupportReactions.Sum(model, results);

            frame.AssertMatches(model, results);
        }
    }
}
