/*
 * Holds the ore and valor counts in one live instance, reached through I. OnCreate makes the first
 * instance persistent and destroys a later one, so the counts carry over when a scene is built
 * again. Adding ignores negative amounts.
 */
namespace Pellmark.Core;

/// <summary>The idle miner's store, which outlives scenes.</summary>
public sealed class GameResources : Behaviour
{
    public int ore;
    public int valor;

    /// <summary>
    /// Reads as null once the stored instance is gone, which lets a later one take its place.
    /// </summary>
    public static GameResources? I { get => field.Exists() ? field : null; private set; }

    public bool TrySpendOre(int amount) => TrySpend(ref ore, amount);

    public bool TrySpendValor(int amount) => TrySpend(ref valor, amount);

    public void AddOre(int amount) => ore += Math.Max(amount, 0);

    public void AddValor(int amount) => valor += Math.Max(amount, 0);

    protected override void OnCreate()
    {
        if (I != null)
        {
            Node.Destroy();
            return;
        }
        I = this;
        Node.Persistent = true;
    }

    private static bool TrySpend(ref int held, int amount)
    {
        if (held < amount)
            return false;
        held -= amount;
        return true;
    }
}
