using Tharvalis.Engine;
using Tharvalis.Game;
using Tharvalis.Game.Scenes;
using Tharvalis.Tests.Support;

namespace Tharvalis.Tests.Game.Replay;

/// <summary>
/// The game as it runs for a player keeps its progress in a data folder of profiles, not in
/// memory: a snapshot of that world is taken (recording did once stop at the first snapshot of
/// every such run, the profiles' file storages being no place for the copy's in-memory one), and
/// nothing the copy does reaches any file of the folder, the other profiles' included.
/// </summary>
public sealed class SnapshotOfSavedProfilesTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "tharvalis-snapshot-" + Guid.NewGuid().ToString("N"));

    [Fact]
    public void A_world_saving_to_a_profile_folder_is_snapshotted_and_its_copy_writes_no_file()
    {
        Directory.CreateDirectory(folder);
        StaticFields.ResetAll();
        try
        {
            var shelf = ProfileShelf.Open(folder, writeIndex: true, _ => { });
            var world = new World(new WorldOptions { Profiles = shelf, Input = new NoInput() });
            GameScenes.Register(world);
            world.Options.DifficultyChosen = true;
            SavedProgress.InitialiseNewGame(world.Store);
            world.LoadSceneNow(SceneNames.Episode1Arena);
            for (int i = 0; i < 120; i++) world.Step(1f / 60f);
            world.Store.Flush();
            world.Store.WaitForSave();
            var before = Files();

            var snapshot = WorldSnapshot.Take(world);
            var live = WorldSnapshot.ClassFields.Read();
            var copy = snapshot.Restore(new NoInput());
            copy.Store.SetInt("coin", 123456);
            copy.Store.Flush();
            copy.Store.WaitForSave();
            copy.Profiles.Shelf.StorageOf(2).Save(new Dictionary<string, SettingValue> { ["coin"] = SettingValue.OfInt(7) });
            for (int i = 0; i < 300; i++) copy.Step(1f / 60f);
            WorldSnapshot.ClassFields.Write(live);

            Assert.Equal(123456, copy.Store.GetInt("coin"));
            Assert.Equal(before, Files());
        }
        finally
        {
            StaticFields.ResetAll();
        }
    }

    private SortedDictionary<string, string> Files()
    {
        var files = new SortedDictionary<string, string>(StringComparer.Ordinal);
        foreach (var path in Directory.GetFiles(folder))
            files[Path.GetFileName(path)] = Convert.ToHexString(File.ReadAllBytes(path)) + "@" + File.GetLastWriteTimeUtc(path).Ticks;
        return files;
    }

    public void Dispose()
    {
        try { Directory.Delete(folder, recursive: true); } catch (IOException) { }
    }
}
