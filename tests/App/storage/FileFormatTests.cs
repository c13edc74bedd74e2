/*
 * Tests the file format from both sides: files that the editor writes are read by the platform's
 * serializer in OtherProgram and the other way round, and damaged files must be refused. The
 * constructor draws and saves one system that holds every kind of record, and keeps its bytes in
 * saved. The tests start from those bytes, alter a fresh copy as objects or as raw bytes, and read
 * it back. NrbfReader alone checks the encoding, while SystemFiles.Read also checks that the
 * records agree with one another.
 */
using Kingpost.App.Storage;

namespace Kingpost.Tests;

/// <summary>Our files against an independent reader and writer, and every kind of damaged file refused.</summary>
public sealed class FileFormatTests : IDisposable
{
    private readonly EditorUser editor = new();
    private readonly SystemFiles files;
    private readonly byte[] saved;

    /// <summary>
    /// The order matters: the file must be saved before its bytes can be read. The file's name
    /// holds an umlaut, so names outside ASCII take part in each test.
    /// </summary>
    public FileFormatTests()
    {
        editor.DrawEverything();
        editor.SaveAs("Tür");
        files = new SystemFiles(editor.Folder);
        saved = File.ReadAllBytes(SystemPath);
    }

    private string SystemPath => editor.Folder.PathOf("Tür.gd");

    public void Dispose() => editor.Dispose();

    /// <summary>A load's point and offset at a share of its beam's length along the beam's line, past its ends.</summary>
    private static (float X, float Y, float OffsetX, float OffsetY) Beyond(SaveClassBF system, int beam, float share)
    {
        // A share below 0 or above 1 is meant to leave the beam, so Lerp must not clamp it. The
        // offset is a distance and stays positive before the start too: at -0.05 on a beam of
        // length 4 it is 0.2.
        var stored = system.numberBeam[beam].ToRecord();
        var point = Vector2.Lerp(stored.Start, stored.End, share);
        return (point.X, point.Y, Vector2.Distance(stored.Start, point), 0);
    }

    [Fact]
    public void AnIndependentImplementationReadsOurFilesAndWeReadItsOwn()
    {
        var system = Assert.IsType<OtherProgram.SaveClassBF>(OtherProgram.Formatter.Read(saved));
        var names = Assert.IsType<OtherProgram.Filenames>(
            OtherProgram.Formatter.Read(File.ReadAllBytes(editor.Folder.PathOf("savedFilenames.gd"))));

        // Equal texts also mean equal member names in equal order.
        Assert.Equal(ModelText.Of(files.Read("Tür")), ModelText.Of(system));
        Assert.Equal(["Tür"], names.filenames);
        // Node 0 is the one that DrawEverything deletes at (-12, -80). It is still in the file,
        // because deleted records keep their place in the lists. The sk of 3 is the snow load
        // typed there.
        Assert.Equal(
            ("Tür", -12, 3, 3),
            (system.filename,
                system.numberNodes[0].xCoordinate,
                system.numberGleichlast[1].wirkung,
                system.numberGleichlast[1].sk));

        // Their lists have spare slots, and their library has another name.
        system.numberNodes.Capacity = 300;
        names.filenames.Add("zwei");
        Assert.Equal(ModelText.Of(system), ModelText.Of(NrbfReader.Read<SaveClassBF>(OtherProgram.Formatter.Write(system))));
        Assert.Equal(["Tür", "zwei"], NrbfReader.Read<Filenames>(OtherProgram.Formatter.Write(names)).filenames);
        // A well-formed file whose root is another class must be refused as well, and not be read
        // as an empty system.
        Assert.Throws<InvalidDataException>(() => NrbfReader.Read<SaveClassBF>(OtherProgram.Formatter.Write(names)));
    }

    [Fact]
    public void AListThatClaimsMoreRoomThanTheFileCouldFillIsRefused()
    {
        // The serializer stores a run of empty slots as a single count, so a file of a few hundred
        // bytes can claim five million entries. The reader has to compare the claim with the
        // file's size before it makes the array.
        var bytes = OtherProgram.Formatter.Write(
            new OtherProgram.Filenames { filenames = new List<string>(capacity: 5_000_000) });

        Assert.Throws<InvalidDataException>(() => NrbfReader.Read<Filenames>(bytes));
    }

    [Fact]
    public void ASystemThatBreaksTheRebuildsContractIsRefused()
    {
        // Each entry breaks one rule and leaves the rest as sound as it can, so that a refusal
        // points to that rule.
        Action<SaveClassBF>[] damages =
        [
            system => system.generalData.nodeNumber++,
            system => system.numberBeam[1].number = 2,
            system => system.numberMoment.RemoveAt(0),
            system => system.numberNodes[2].status = 28,
            system => system.numberNodes[5].federvertikal = 100,
            system => system.numberNodes[2].federrotation = 100,
            system => system.numberNodes[2].connected = 1,
            system => system.numberNodes[2].xCoordinate += 1,
            system => system.numberNodes[2].destroyed = true,
            system => system.numberBeam[1].endNode = 77,
            system => system.numberBeam[1].alpha = 10,
            system => system.numberBeam[1].E = float.NaN,
            system => system.numberEinzelkraft[1].connectedToBeam = 0,
            system => system.numberMoment[1].abstandx = 50,
            system => system.numberGleichlast[1].connectedToBeam = -1,
            system => system.orthographicSize = float.PositiveInfinity,
            system =>
            {
                // The share is worked out from the length, so the end moves by 0.009 on any beam:
                // at length 4 it is 1.00225. The direction stays the same, and only the gap
                // between the beam's end and its node is wrong.
                var beam = system.numberBeam[1];
                (beam.xEndCoordinate, beam.yEndCoordinate, _, _) = Beyond(system, 1, 1 + (0.009f / beam.ToRecord().Length));
            },
            system =>
            {
                // The twin comes from a second reading, so it is an object of its own. It takes
                // the next free number and the counter goes up with it, which leaves two nodes at
                // one point as the fault.
                var twin = NrbfReader.Read<SaveClassBF>(saved).numberNodes[1];
                (twin.nodeNumber, twin.connected) = (system.generalData.nodeNumber++, 0);
                system.numberNodes.Add(twin);
            },
            system => system.numberGleichlast.First(load => !load.deleted).count++,
            system =>
            {
                var load = system.numberEinzelkraft.First(load => !load.deleted);
                (load.positionx, load.positiony, load.abstandx, load.abstandy) = Beyond(system, load.connectedToBeam, 1.05f);
            },
            system =>
            {
                var load = system.numberMoment.First(load => !load.deleted);
                (load.positionx, load.positiony, load.abstandx, load.abstandy) = Beyond(system, load.connectedToBeam, -0.05f);
            },
        ];

        // The damages change the system in place, so each gets a newly read one. Write accepts
        // them all, which puts the refusal on the reading side.
        Assert.All(damages, damage =>
        {
            var system = NrbfReader.Read<SaveClassBF>(saved);
            damage(system);
            files.Write("Tür", system);
            Assert.Throws<InvalidDataException>(() => files.Read("Tür"));
        });
    }

    [Fact]
    public void APreviousPointThatIsNotTheNodesOwnBecomesItsOwn()
    {
        // Unlike the damages above, this one is repaired on reading: the old coordinates are
        // replaced by the node's present ones.
        var system = NrbfReader.Read<SaveClassBF>(saved);
        var (node, other) = (system.numberNodes[3], system.numberNodes[4]);
        (node.oldxCoordinate, node.oldyCoordinate) = (other.xCoordinate, other.yCoordinate);
        files.Write("Tür", system);

        var opened = files.Read("Tür").numberNodes[3];

        Assert.Equal((node.xCoordinate, node.yCoordinate), (opened.oldxCoordinate, opened.oldyCoordinate));
    }

    [Fact]
    public void EveryTruncationIsRefused()
    {
        // The loop stops one byte short of the whole file, so even a file that lacks only its last
        // byte must be refused.
        for (var length = 0; length < saved.Length; length++)
        {
            Assert.Throws<InvalidDataException>(() => NrbfReader.Read<SaveClassBF>(saved[..length]));
        }
    }

    [Fact]
    public void ChangedBytesEndInARefusalOrASoundModelAndNeverInALargeAllocation()
    {
        // The fixed seed gives the same damage in each run, so a failure can be repeated.
        var random = new Random(6);
        var opened = 0;
        for (var attempt = 0; attempt < 1500; attempt++)
        {
            var bytes = saved.ToArray();
            // The loop counts down to 0 from 0 or 1, so one or two bytes are changed.
            for (var change = random.Next(2); change >= 0; change--)
            {
                // A third of the changes write 0x7F, which as the top byte of a 32-bit length
                // makes it at least 2,130,706,432.
                bytes[random.Next(bytes.Length)] = (byte)(random.Next(3) == 0 ? 0x7F : random.Next(256));
            }

            File.WriteAllBytes(SystemPath, bytes);
            var allocated = GC.GetAllocatedBytesForCurrentThread();
            editor.Host.LoadScene("SavedData");
            editor.Host.Step();
            editor.PressInList("Tür");
            // The bound is 20 MiB for loading the list, one step and the attempt to open, whether
            // or not the file is accepted.
            Assert.InRange(GC.GetAllocatedBytesForCurrentThread() - allocated, 0, 20 << 20);
            if (editor.Scene.Name != "SavedData")
            {
                opened++;
                editor.Host.Wait(2.1);
                Invariants.Check(editor);
            }
        }

        // Both outcomes must really occur: at least 20 of the 1500 files open and have their model
        // checked, and at least 500 are refused.
        Assert.InRange(opened, 20, 1000);
    }
}
