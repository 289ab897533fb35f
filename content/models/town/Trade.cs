namespace Pellimor.Content;

/// <summary>What a shophouse sells, which decides its sign and its wares.</summary>
enum Trade
{
    Fruit,
    Coffee,
    Flowers,
    Noodles,
    Tailor,
    Pharmacy,
    Shuttered,
}
