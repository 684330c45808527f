namespace Pelagor.UI;

/// <summary>Texts that depend on one whole number, each made once, for labels that keep coming back to the same few values.</summary>
public sealed class NumberTexts(Func<int, string> write)
{
    private const int MostTexts = 1024;

    private readonly Dictionary<int, string> _texts = [];

    public string this[int number]
    {
        get
        {
            if (_texts.TryGetValue(number, out var text))
                return text;

            if (_texts.Count >= MostTexts)
                _texts.Clear();
            return _texts[number] = write(number);
        }
    }
}
