/*
 * Builds a small world, dumps it to JSON and checks the document's layout, values and exact bytes.
 * BuildScene creates the scene, fills the store and log and steps the world four times, and each
 * test reads the dump made from such a world. The nested components hold one member for each kind
 * of value the dump must write or leave out. Names and order are compared as whole lists, so
 * adding a member to a component or a section to the dump means changing the expected lists too.
 */
using System.Numerics;
using System.Text;
using System.Text.Json;
using Tharvalis.Engine;

namespace Tharvalis.Tests.Engine.Automation;

public class StateDumpTests
{
    public enum Mood { Calm, Angry }

    /// <summary>
    /// Its virtual property is overridden below, to check that an overridden member is listed once,
    /// in the base class's place, with the derived value.
    /// </summary>
    public class FighterBase : Component
    {
        public int currenthealth = 160;
        public virtual string Kind => "base";
    }

    /// <summary>
    /// The members that must not appear in the dump are the object reference, the list, the private
    /// and static fields, the indexer and the property that throws. The rest are simple public
    /// values, including ones JSON has no number for.
    /// </summary>
    public sealed class Fighter : FighterBase
    {
        public bool ısdead;
        public float speed = 0.1f;
        public double third = 1.0 / 3.0;
        public float broken = float.NaN;
        public Mood mood = Mood.Angry;
        public Vector2 home = new(1.5f, -2f);
        public Vector3 offset = new(0f, 1f, 2f);
        public Vector2 lost = new(float.NegativeInfinity, float.MaxValue);
        public string? title = "Kılıç";
        public char letter = 'İ';
        public long big = long.MaxValue;
        public GameObject? target;
        public List<int> notSimple = new() { 1 };
        private int hidden = 3;
        public static int Shared = 4;
        public int Hidden => hidden;
        public override string Kind => "derived";
        /// <summary>
        /// The getter throws on each read; the dump has to leave it out and go on instead of
        /// failing.
        /// </summary>
        public int Throws => throw new InvalidOperationException("not ready");
        public int this[int i] => i;
    }

    /// <summary>
    /// Adds its own entries to the dump. One of them uses the name of its public field, to show
    /// which value wins, and one is a nested dictionary.
    /// </summary>
    public sealed class WithExtras : Component, IDumpFields
    {
        public int level = 2;

        public void AddDumpFields(IDictionary<string, object?> fields)
        {
            fields["state"] = "skeletonyenianimasyonsaldırıi";
            // Replaces the field's value of 2, so the dump must show 3.
            fields["level"] = 3;
            fields["parameters"] = new Dictionary<string, object?> { ["Iswalking"] = false, ["speed"] = 1.5f };
        }
    }

    private static World BuildScene()
    {
        var world = new World();
        world.Layers.Define(8, "Enemy");
        // The objects are made inside the scene's build callback, so they exist only once
        // LoadSceneNow has run it.
        world.Scenes.AddToBuildList(new SceneDefinition("yenisahne 3", w =>
        {
            var parent = w.CreateObject("Parent");
            parent.Transform.Position = new Vector3(10f, -100f, 0f);
            var child = w.CreateObject("Child", parent);
            child.Tag = "SimpleSkeleton";
            child.Layer = 8;
            child.Transform.LocalPosition = new Vector3(0f, -18.5f, 0f);
            child.Transform.LocalScale = new Vector3(-1.5f, 1.5f, 1f);
            child.AddComponent<Fighter>();
            child.AddComponent<WithExtras>().Enabled = false;
            var sleeping = w.CreateObject("Sleeping");
            // Inactive objects must still be listed, with both active flags false.
            sleeping.SetActive(false);
            w.CreateObject("Doomed");
        }));
        world.LoadSceneNow("yenisahne 3");
        // The keys are set out of alphabetical order, so the sorted store in the dump cannot come
        // from the order of writing.
        world.Store.SetInt("coin", 70);
        world.Store.SetString("checkpoint", "CheckPoint1");
        world.Store.SetFloat("volume", 0.3f);
        world.Store.SetInt("ilkdefaoynayıs", 1);
        world.Log.Write("skeleton");
        world.Log.Write("Tharvalis is dead");
        for (int i = 0; i < 3; i++) world.Step(1 / 60f);
        // Destroyed after three steps and followed by a fourth, so the dump reports frame 4 and
        // must no longer list this object.
        world.Destroy(world.Find("Doomed"));
        world.Step(1 / 60f);
        return world;
    }

    [Fact]
    public void TheDocumentHoldsFrameSceneObjectsStoreAndLog()
    {
        var world = BuildScene();
        using var doc = JsonDocument.Parse(StateDump.ToUtf8(world));
        var root = doc.RootElement;

        // The sections are compared in order, since the layout is part of what the dump promises.
        Assert.Equal(new[] { "frame", "time", "scene", "objects", "store", "log" }, root.EnumerateObject().Select(p => p.Name));
        Assert.Equal(4, root.GetProperty("frame").GetInt64());
        // Compared without a tolerance: the number must be written with enough digits to read back
        // as the same double.
        Assert.Equal(world.Time.Time, root.GetProperty("time").GetDouble());
        Assert.Equal("yenisahne 3", root.GetProperty("scene").GetString());

        var objects = root.GetProperty("objects").EnumerateArray().ToArray();
        // A child follows its parent and its path holds the parent's name; later checks rely on
        // the child being at index 1.
        Assert.Equal(new[] { "Parent", "Parent/Child", "Sleeping" }, objects.Select(o => o.GetProperty("path").GetString()));

        var child = objects[1];
        Assert.Equal(new[] { "path", "name", "tag", "layer", "active", "activeInHierarchy", "position", "rotation", "scale", "components" },
            child.EnumerateObject().Select(p => p.Name));
        Assert.Equal("Child", child.GetProperty("name").GetString());
        Assert.Equal("SimpleSkeleton", child.GetProperty("tag").GetString());
        Assert.Equal("Enemy", child.GetProperty("layer").GetString());
        Assert.Equal("Default", objects[0].GetProperty("layer").GetString());
        // The dump holds world positions: the parent's -100 plus the child's local -18.5 gives
        // -118.5.
        Assert.Equal(new[] { 10f, -118.5f, 0f }, Floats(child.GetProperty("position")));
        Assert.Equal(new[] { 0f, 0f, 0f }, Floats(child.GetProperty("rotation")));
        Assert.Equal(new[] { -1.5f, 1.5f, 1f }, Floats(child.GetProperty("scale")));
        Assert.False(objects[2].GetProperty("active").GetBoolean());
        Assert.False(objects[2].GetProperty("activeInHierarchy").GetBoolean());

        var store = root.GetProperty("store");
        // Store keys come out sorted, so the order of writes cannot change the dump.
        Assert.Equal(new[] { "checkpoint", "coin", "ilkdefaoynayıs", "volume" }, store.EnumerateObject().Select(p => p.Name));
        Assert.Equal(70, store.GetProperty("coin").GetInt32());
        Assert.Equal("CheckPoint1", store.GetProperty("checkpoint").GetString());
        Assert.Equal(0.3f, store.GetProperty("volume").GetSingle());

        Assert.Equal(new[] { "skeleton", "Tharvalis is dead" }, root.GetProperty("log").EnumerateArray().Select(e => e.GetString()));
    }

    [Fact]
    public void ComponentFieldsAreThePublicSimpleOnesBaseClassFirstPlusTheirOwnAdditions()
    {
        using var doc = JsonDocument.Parse(StateDump.ToUtf8(BuildScene()));
        var components = doc.RootElement.GetProperty("objects")[1].GetProperty("components");

        var fighter = components[0];
        Assert.Equal("Fighter", fighter.GetProperty("type").GetString());
        Assert.True(fighter.GetProperty("enabled").GetBoolean());
        var f = fighter.GetProperty("fields");
        // Base class members come first, then the derived ones. Kind stands with the base although
        // its value comes from the override, and the members that are not simple public values are
        // missing.
        Assert.Equal(
            new[] { "currenthealth", "Kind", "ısdead", "speed", "third", "broken", "mood", "home", "offset", "lost", "title", "letter", "big", "Hidden" },
            f.EnumerateObject().Select(p => p.Name));
        Assert.Equal(160, f.GetProperty("currenthealth").GetInt32());
        Assert.Equal("derived", f.GetProperty("Kind").GetString());
        Assert.False(f.GetProperty("ısdead").GetBoolean());
        Assert.Equal(0.1f, f.GetProperty("speed").GetSingle());
        Assert.Equal(1.0 / 3.0, f.GetProperty("third").GetDouble());
        // JSON has no number for NaN or the infinities, so they are written as strings; inside a
        // vector only the affected part becomes one.
        Assert.Equal("NaN", f.GetProperty("broken").GetString());
        Assert.Equal("Angry", f.GetProperty("mood").GetString());
        Assert.Equal(new[] { 1.5f, -2f }, Floats(f.GetProperty("home")));
        Assert.Equal(new[] { 0f, 1f, 2f }, Floats(f.GetProperty("offset")));
        Assert.Equal("-Infinity", f.GetProperty("lost")[0].GetString());
        Assert.Equal(float.MaxValue, f.GetProperty("lost")[1].GetSingle());
        Assert.Equal("Kılıç", f.GetProperty("title").GetString());
        Assert.Equal("İ", f.GetProperty("letter").GetString());
        Assert.Equal(long.MaxValue, f.GetProperty("big").GetInt64());
        // The value is that of the private field, seen through the public property; the field
        // itself is not listed.
        Assert.Equal(3, f.GetProperty("Hidden").GetInt32());

        var extras = components[1];
        // A disabled component is still dumped, with its fields.
        Assert.False(extras.GetProperty("enabled").GetBoolean());
        var e = extras.GetProperty("fields");
        // The component adds "state" before it sets "level", yet "level" comes first: its own
        // fields are already there, and setting one again keeps its place.
        Assert.Equal(new[] { "level", "state", "parameters" }, e.EnumerateObject().Select(p => p.Name));
        Assert.Equal(3, e.GetProperty("level").GetInt32());
        Assert.Equal("skeletonyenianimasyonsaldırıi", e.GetProperty("state").GetString());
        Assert.False(e.GetProperty("parameters").GetProperty("Iswalking").GetBoolean());
        Assert.Equal(1.5f, e.GetProperty("parameters").GetProperty("speed").GetSingle());
    }

    [Fact]
    public void TwoIdenticalRunsGiveTheSameBytesWithTurkishLettersAsTheyAre()
    {
        // Two separate worlds are built, so anything that differs between runs, such as the clock
        // or a random id, would make the bytes differ.
        byte[] first = StateDump.ToUtf8(BuildScene());
        byte[] second = StateDump.ToUtf8(BuildScene());

        Assert.Equal(first, second);
        string text = Encoding.UTF8.GetString(first);
        Assert.Contains("\"ısdead\": false", text);
        Assert.Contains("\"Kılıç\"", text);
        Assert.Contains("\"ilkdefaoynayıs\": 1", text);
        // Turkish letters must be written as they are, not as escapes, so the dump can be read and
        // searched. The check for carriage returns below keeps line endings the same on each
        // platform.
        Assert.DoesNotContain("\\u", text);
        Assert.DoesNotContain("\r", text);
    }

    [Fact]
    public void WriteFileWritesTheDocument()
    {
        var world = BuildScene();
        string path = Path.Combine(Path.GetTempPath(), "tharvalis-dump-" + Guid.NewGuid().ToString("N") + ".json");
        try
        {
            StateDump.WriteFile(world, path);
            // The file must equal the in-memory bytes exactly, which also rules out an added byte
            // order mark.
            Assert.Equal(StateDump.ToUtf8(world), File.ReadAllBytes(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>
    /// GetSingle throws on a string, so this suits only vectors whose parts are all finite; the one
    /// with an infinity is read part by part.
    /// </summary>
    private static float[] Floats(JsonElement array) => array.EnumerateArray().Select(x => x.GetSingle()).ToArray();
}
