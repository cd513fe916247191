namespace Tumbleyard.Lab.Soaking;

/// <summary>Deals its cards in a random order, each once before any comes again, so that nothing is missed by bad luck.</summary>
internal sealed class Deck<T>(Random dice, IEnumerable<T> cards)
{
    private readonly T[] _cards = [.. cards];
    private int _dealt;

    public T Deal()
    {
        if (_dealt % _cards.Length == 0) dice.Shuffle(_cards);
        return _cards[_dealt++ % _cards.Length];
    }
}
