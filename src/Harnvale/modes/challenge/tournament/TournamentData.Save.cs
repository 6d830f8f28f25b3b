/*
 * Keeps the tournament's static state as a JSON object in one preference. Load takes the simple
 * members one at a time, then accepts the level names and the ladder only as a pair; failing that,
 * GenerateTournament draws a new bracket and saves it. Save writes the whole state each time, so
 * Load has to come first, or defaults would replace what was stored.
 */
using System.Text.Json.Nodes;

namespace Harnvale;

// The preference "tournament". It is read member by member, so that a damaged bracket costs no crowns.
public sealed partial class TournamentData
{
    private const string SaveKey = "tournament";

    /// <summary>
    /// Text that matches no name exactly, null included, gives FILLER, the enum's zero value,
    /// because Array.Find returns the default.
    /// </summary>
    public static Personality.Type personalityTypeFromString(string? text) =>
        Array.Find(Enum.GetValues<Personality.Type>(), type => type.ToString() == text);

    public static void Load()
    {
        // A bracket that cannot be parsed at all is kept aside, and a new tournament begins.
        var save = Prefs.Parse(SaveKey, Prefs.GetString(SaveKey), Json.ParseObject) ?? [];
        Log.Info("Load: " + Json.ToText(save));
        Read(save[nameof(tier)], ref tier);
        Read(save[nameof(crownsNormal)], ref crownsNormal);
        Read(save[nameof(crownsHard)], ref crownsHard);
        Read(save[nameof(crownsInsane)], ref crownsInsane);
        Read(save[nameof(difficulty)], ref difficulty);
        Read(save[nameof(avatar)], ref avatar);
        Read(save[nameof(hasStarted)], ref hasStarted);
        Read(save[nameof(shouldShowWinLoss)], ref shouldShowWinLoss);
        // The time is stored as text. Unreadable text becomes 0, which leaves no wait, while a
        // missing member keeps the present value.
        if (save[nameof(lastTournamentFinishTime)] is { } time)
            lastTournamentFinishTime = long.TryParse(time.ToString(), out var seconds) ? seconds : 0;

        // Crowns, avatar and difficulty are already read here and survive a new draw; the tier
        // just read is set back to the first round.
        if (save[nameof(roundLevels)] is not JsonArray names || save["tournamentLadder"] is not JsonArray rows || !IsWhole(rows))
        {
            GenerateTournament();
            return;
        }
        roundLevels = [.. names.Select(name => name?.ToString() ?? "")];
        // IsWhole has made sure that each row is an array, so AsArray cannot fail here.
        tournamentTree = [.. rows.Select(row => row!.AsArray().Select(name => personalityTypeFromString(name?.ToString())).ToList())];
    }

    public static void Save()
    {
        var save = new JsonObject
        {
            [nameof(tier)] = tier,
            [nameof(crownsNormal)] = crownsNormal,
            [nameof(crownsHard)] = crownsHard,
            [nameof(crownsInsane)] = crownsInsane,
            [nameof(avatar)] = avatar,
            [nameof(difficulty)] = difficulty,
            [nameof(shouldShowWinLoss)] = shouldShowWinLoss,
            [nameof(hasStarted)] = hasStarted,
            [nameof(lastTournamentFinishTime)] = lastTournamentFinishTime.ToString(),
            ["tournamentLadder"] = Json.ToNode(tournamentTree.ConvertAll(row => row.ConvertAll(type => type.ToString()))),
            [nameof(roundLevels)] = Json.ToNode(roundLevels),
        };
        var text = Json.ToText(save);
        Log.Info(text);
        Prefs.SetString(SaveKey, text);
        Prefs.Save();
    }

    /// <summary>
    /// Row n must hold 2 to the power n entries: 1, 2, 4, 8 and 16. GetOpponent relies on this when
    /// it pairs a seat with its neighbour.
    /// </summary>
    private static bool IsWhole(JsonArray rows) =>
        rows.Count == NUM_ROUNDS && rows.Index().All(row => row.Item is JsonArray entries && entries.Count == 1 << row.Index);

    /// <summary>
    /// The target keeps its value when the member is missing or of another type, such as text where
    /// a number is expected.
    /// </summary>
    private static void Read<T>(JsonNode? member, ref T target)
    {
        if (member is JsonValue stored && stored.TryGetValue<T>(out var value))
            target = value;
    }
}
