/*
 * Checks how a JSON record becomes an asset: which fields it sets, how names turn into references,
 * and what a faulty record reports. Each case goes through Load, which writes Eel.json to a
 * temporary folder, mounts it and requires the Species of that name.
 */
namespace Pelagor.Engine.Tests;

public sealed class RecordTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly Harness _game = Harness.Bare();

    private enum Mood
    {
        Calm,
        Angry,
    }

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_record_keeps_its_defaults_and_resolves_references()
    {
        Resources.RegisterTemplate("Templates/Probe", () => new SceneObject("Probe").Add<HookProbe>().Owner);

        // Leaves out size, which must stay 3, and names the record itself as its rival, which must
        // give the same instance. The tint's last pair, 80, is alpha 128.
        var record = Load("""{ "mood": "Angry", "tint": "#FF000080", "spots": [[1, 2]], "rival": "Eel", "body": "Templates/Probe" }""");

        Assert.Equal(("Eel", 3, Mood.Angry), (record.Name, record.size, record.mood));
        Assert.Equal(Color.Bytes(255, 0, 0, 128), record.tint);
        Assert.Equal([new Vector2(1f, 2f)], record.spots);
        Assert.Same(record, record.rival);
        Assert.True(record.body!.Owner.IsTemplate);
        Assert.Null(Resources.Load<Species>("Kraken"));
    }

    /// <summary>
    /// The expected field is a path: the second spot lacks a number, hence "spots[1]". The cut-off
    /// JSON has no field to name, so its case repeats the file name.
    /// </summary>
    [Theory]
    [InlineData("""{ "sise": 1 }""", "sise")]
    [InlineData("""{ "size": 1.5 }""", "size")]
    [InlineData("""{ "mood": "Sad" }""", "mood")]
    [InlineData("""{ "spots": [[1, 2], [3]] }""", "spots[1]")]
    [InlineData("""{ "rival": { "rival": "Kraken" } }""", "rival.rival")]
    [InlineData("""{ "size": """, "Eel.json")]
    public void A_fault_names_the_file_and_the_field(string json, string field)
    {
        var failure = Assert.Throws<ContentException>(() => Load(json));

        Assert.Contains("Eel.json", failure.Message);
        Assert.Contains(field, failure.Message);
    }

    private Species Load(string json)
    {
        File.WriteAllText(_folder["Eel.json"], json);
        Resources.Mount(_folder.Path);
        return Resources.Require<Species>("Eel");
    }

    private sealed class Species : Asset
    {
        public int size = 3;
        public Mood mood = Mood.Calm;
        public Color tint = Color.White;
        public List<Vector2> spots = [];
        public Species? rival = null;
        public HookProbe? body = null;
    }
}
