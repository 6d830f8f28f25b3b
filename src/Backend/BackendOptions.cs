namespace Harnvale.Backend;

/// <summary>The settings of one backend.</summary>
public sealed record BackendOptions
{
    public const long DefaultDailyGold = 2_000_000;

    /// <summary>
    /// The fastest duel that the game's own play wins takes 77 s. A boss fight may run at double speed: a strong army's claim of
    /// the weakest slot comes 29 s after its read.
    /// </summary>
    public static readonly TimeSpan DefaultShortestFight = TimeSpan.FromSeconds(10);

    /// <summary>A duel every 77 s makes 47 an hour.</summary>
    public const int DefaultFightsAnHour = 60;

    /// <summary>
    /// Players pick their opponents from those around their own Elo; only rematch after rematch against one, every 77 s, would
    /// make 47 an hour, and then the player's own results still count.
    /// </summary>
    public const int DefaultResultsOnOnePlayer = 12;

    public const int DefaultAccountsAnHour = 10;

    /// <summary>An SQLite file, or a PostgreSQL connection string.</summary>
    public required string Database { get; init; }

    /// <summary>The game's content folder; the backend reads the tables in its "online" folder.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>A JSON object of remote-configuration values. The file need not exist.</summary>
    public string? RemoteConfigFile { get; init; }

    public string TitleId { get; init; } = Wire.DefaultTitleId;

    /// <summary>Switches on the functions that write any player's data and any statistic. Never for a server that players use.</summary>
    public bool TestFunctions { get; init; }

    /// <summary>The most gold that rewards may grant one account in a day (UTC), well above what the best play earns.</summary>
    public long DailyGold { get; init; } = DefaultDailyGold;

    /// <summary>How soon after a read of the opponent its results are taken: no battle is over sooner.</summary>
    public TimeSpan ShortestFight { get; init; } = DefaultShortestFight;

    /// <summary>The most fights whose results one account may report in an hour: more than anybody can play.</summary>
    public int FightsAnHour { get; init; } = DefaultFightsAnHour;

    /// <summary>
    /// The most results that the accounts of one caller may report, between them, about one player in an hour. Players who share
    /// an address fight their own opponents, so this binds only many accounts that fall on one player.
    /// </summary>
    public int ResultsOnOnePlayer { get; init; } = DefaultResultsOnOnePlayer;

    /// <summary>The most accounts that one caller may make in an hour: a household or a school makes a few, once.</summary>
    public int AccountsAnHour { get; init; } = DefaultAccountsAnHour;

    /// <summary>
    /// Keeps a copy of an SQLite database beside it, renewed after every change, and checks the file when it opens. The backend
    /// inside the game does, so that a damaged file costs at most its last change.
    /// </summary>
    public bool KeepsCopy { get; init; }

    public TimeSpan SessionLife { get; init; } = TimeSpan.FromHours(24);

    /// <summary>How long the answer to a change is kept for a client that sends it again: longer than the game keeps a call to resend.</summary>
    public TimeSpan ReceiptLife { get; init; } = Wire.NotedCallLife + TimeSpan.FromDays(1);

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Draws the public player ids. A scripted run seeds it; session tokens never come from it.</summary>
    public Random IdDice { get; init; } = Random.Shared;

    /// <summary>Told of faults that an operator should see, from any thread. Never given a request's contents.</summary>
    public Action<string> Report { get; init; } = Console.Error.WriteLine;
}
