using System.Text.Json;
using System.Text.Json.Serialization;

namespace Harnvale.Protocol;

/// <summary>The world-boss board: the backend's time in seconds, the holders' profiles and one member for each slot.</summary>
public sealed record BossBoardResult(long time, IReadOnlyList<BossHolder>? players = null)
{
    public const int SlotCount = 10;

    /// <summary>"Boss_0" to "Boss_9": a <see cref="BossSlot"/>, or null while the slot is free.</summary>
    [JsonExtensionData]
    public Dictionary<string, JsonElement> Slots { get; set; } = [];

    public static string SlotKey(int slot) => $"Boss_{slot}";

    public BossSlot? Slot(int slot) =>
        Slots.TryGetValue(SlotKey(slot), out var value) && value.ValueKind != JsonValueKind.Null ? Wire.Read<BossSlot>(value) : null;
}

public sealed record BossHolder(string VantrelId, string? AvatarUrl = null, string? DisplayName = null);

/// <param name="timeStart">The backend's time when the slot was taken; 0 means now.</param>
public sealed record BossSlot(string? playerID = null, string? displayName = null, int avatarUrl = 0, int rank = 0, long timeStart = 0);

/// <summary>A claim. The backend reads only the slot won: who claims it and what they held comes from its own records.</summary>
public sealed record SetBossDataArgs(
    int indexBoss, string? playerID = null, string? displayName = null, int indexRank = -1, int? avatarUrl = null);
