/*
 * Checks how records, content tables and preferences are read and written, above all when files
 * are damaged or the disk refuses. The storage tests share the open Storage: Prefs changes stay in
 * memory until Storage.Flush or a restart writes them. BlockPrefs makes that write fail, and
 * deleting the directory it returns lets the next one succeed.
 */
using System.Text.Json;

namespace Harnvale.Tests;

public class DataTests
{
    private enum Kind { Sword, Bow }

    [Fact]
    public void ARecordIsItsFieldsInOrderAndReadsTolerantly()
    {
        // The enum is written as its number, the accented letter as itself, and scratch is left
        // out because of its NotStored attribute.
        Assert.Equal("""{"name":"Đêm","kind":1,"share":0.1,"steps":[1,2]}""", Json.Write(new Sample()));
        // Fields that the text lacks keep their initial values, an unknown field is passed over,
        // and a list that is given replaces the initial one instead of adding to it.
        var read = Json.Read<Sample>("""{"steps":[9],"unknown":1,"kind":0}""");
        Assert.Equal(("Đêm", Kind.Sword), (read.name, read.kind));
        Assert.Equal([9], read.steps);
        foreach (var bad in new[] { "", "[1]", "{\"steps\":", "{\"share\":\"much\"}", "null" })
            Assert.ThrowsAny<JsonException>(() => Json.Read<Sample>(bad));
    }

    [Fact]
    public void ContentNamesTheFileAndFieldThatAreWrong()
    {
        // The table exists but holds another kind of record, so its first entry already has a
        // field that Sample lacks.
        var problem = Assert.Throws<ContentException>(() => Content.Table<Sample>("campaign/upgrades"));
        Assert.Equal("campaign/upgrades.json: miner_bag: Sample has no field \"title\"", problem.Message);
        // A name that climbs out of the content folder is refused.
        Assert.Throws<ContentException>(() => Content.Load<Sample>("../README"));
    }

    [GameFact]
    public void UnsavedPreferencesOutliveARestartAndKeepTheirKind()
    {
        Prefs.SetInt("whole", 3);
        Prefs.SetFloat("odd", float.NaN);
        Terms.Language = Language.Vietnamese;
        Driver.Restart(() =>
        {
            // Asking for a whole number as a string gives the fallback, not a conversion. NaN can
            // be compared here because tuples use Equals, under which NaN equals itself.
            Assert.Equal((3, "none", float.NaN), (Prefs.GetInt("whole"), Prefs.GetString("whole", "none"), Prefs.GetFloat("odd")));
            Assert.Equal("Khó", Terms.Get("Hard"));
        });
    }

    [GameFact]
    public void AnUnreadableFileIsSetAsideAndItsLastGoodCopyUsed()
    {
        // Two separate flushes are needed: the second puts 2 in the file and leaves 1 as the
        // earlier good copy, which is the value expected after the damage.
        foreach (var value in new[] { 1, 2 })
        {
            Prefs.SetInt("step", value);
            Storage.Flush();
        }
        var (folder, file) = (Storage.Folder, Storage.PathOf("prefs.json"));
        // Closed before the file is spoilt, so that opening again has to read it from the disk.
        Storage.Close();
        File.WriteAllText(file, "{\"ints\":");
        Storage.Open(folder);
        Assert.Equal(1, Prefs.GetInt("step"));
        Assert.Equal("{\"ints\":", File.ReadAllText(file + ".unreadable1"));
        // The open storage holds its lock file, so a second opening for writing must fail.
        Assert.ThrowsAny<IOException>(() => File.OpenWrite(Storage.PathOf("lock")).Dispose());
        Assert.Throws<ArgumentException>(() => Storage.PathOf("../elsewhere"));
    }

    [GameFact]
    public void AFailingDiskGivesOneNoticeAndTheChangeIsSavedLater()
    {
        var obstacle = BlockPrefs();
        // BlockPrefs has already failed once; this second failure must not add a second notice.
        Storage.Flush();
        Driver.Frames(2);
        Assert.Single(Stage.FindAll<NoticeV2>());
        obstacle.Delete();
        // Nothing flushes explicitly once the obstacle is gone, so the restart itself has to save
        // the change that was held back.
        Driver.Restart(() => Assert.Equal(7, Prefs.GetInt("kept")));
    }

    [GameFact]
    public void ALineSaysThatProgressIsNotSavedForAsLongAsTheDiskRefuses()
    {
        var obstacle = BlockPrefs();
        // A small file that still fits makes up for nothing: the outage goes on, and is told once.
        SafeFile.Write("small.txt", "fits");
        Storage.Flush();
        Storage.Flush();
        Driver.Frames(2);
        Assert.Single(Stage.FindAll<NoticeV2>());
        // Long enough for the notice to go away, while the warning line has to stay until a flush
        // succeeds.
        Driver.Wait(8);
        Assert.True(Sight.Shows("SaveWarning"));
        Assert.Empty(Stage.FindAll<NoticeV2>());
        obstacle.Delete();
        Storage.Flush();
        Driver.Frames(2);
        Assert.False(Sight.Shows("SaveWarning"));
    }

    [GameFact]
    public void TheDiskReadsAsRefusingAllThroughABatchInWhichSomeFilesFit()
    {
        var obstacle = BlockPrefs();
        // Files that fit come after the one that does not, and the line that warns looks between frames while they are written.
        for (var i = 0; i < 20; i++)
            SafeFile.Write($"small{i}.txt", "fits");
        var (seenWell, isDone) = (false, false);
        var watcher = new Thread(() =>
        {
            // Reads Problem over and over from a second thread to catch even a brief null between
            // two files. seenWell needs no Volatile, since it is read only after Join.
            while (!Volatile.Read(ref isDone))
                seenWell |= Storage.Problem == null;
        });
        watcher.Start();
        Storage.Flush();
        Volatile.Write(ref isDone, true);
        watcher.Join();
        Assert.False(seenWell);
        obstacle.Delete();
        Storage.Flush();
        Assert.Null(Storage.Problem);
    }

    /// <summary>Keeps the preferences from reaching the disk, as a full or read-only one would, and tries to save a change.</summary>
    private static DirectoryInfo BlockPrefs()
    {
        Driver.Boot();
        // A directory stands where the temporary file has to be written, so the write fails on any
        // system and with any rights.
        var obstacle = Directory.CreateDirectory(Storage.PathOf("prefs.json.tmp"));
        Prefs.SetInt("kept", 7);
        Storage.Flush();
        return obstacle;
    }

    private sealed class Sample
    {
        /// <summary>
        /// The initial values differ from the type's defaults, so a field that was kept can be told
        /// from one that was zeroed.
        /// </summary>
        public string name = "Đêm";
        public Kind kind = Kind.Bow;
        public float share = 0.1f;
        public List<int> steps = [1, 2];
        [NotStored] public int scratch = 5;
    }
}
