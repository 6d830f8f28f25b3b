using System.Diagnostics.CodeAnalysis;

namespace Harnvale.Engine;

/// <summary>Tests a reference that may have outlived its object: what is destroyed counts as absent.</summary>
public static class Existence
{
    public static bool Exists([NotNullWhen(true)] this Node? node) => node is { IsDestroyed: false };

    public static bool Exists([NotNullWhen(true)] this Behaviour? behaviour) => behaviour is { IsDestroyed: false };
}
