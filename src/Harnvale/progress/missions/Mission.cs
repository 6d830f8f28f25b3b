using System.Text.Json.Nodes;

namespace Harnvale;

/// <summary>A one-time goal that pays gems when the counter of its type reaches its amount.</summary>
public sealed class Mission
{
    public MISSION_TYPE id;

    /// <summary>A term whose {0} is the amount.</summary>
    public string title = "";
    public int amount;
    public int reward;

    public Mission(JsonNode json) => Json.ReadInto(this, Json.ToText(json));

    public int GetCurrentProcess() => Math.Min(Prefs.GetInt(id.ToString()), amount);

    public float GetPercentComplete() => amount == 0 ? 0 : (float)GetCurrentProcess() / amount;

    public string GetMissionID() => $"mission_{id}_{amount}";

    public bool IsReceived() => Prefs.GetBool(GetMissionID());

    public bool IsCanReceive() => GetCurrentProcess() >= amount && !IsReceived();

    public void Claim() => Prefs.SetBool(GetMissionID(), true);
}
