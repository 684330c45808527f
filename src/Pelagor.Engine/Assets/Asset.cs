namespace Pelagor.Engine;

/// <summary>An authored record with a name of its own. Its JSON file sets its public fields; the rest keep their defaults.</summary>
public abstract class Asset
{
    /// <summary>The last part of its resource path.</summary>
    public string Name { get; set; } = "";

    /// <summary>Runs when the record's fields have been read.</summary>
    protected internal virtual void OnLoaded() { }
}
