namespace Harnvale;

/// <summary>A developer's popup that puts any number of units of any kind on either side at once, without meat.</summary>
public sealed class SpawnEnemyV2 : PopupUIV2<SpawnEnemyV2>
{
    private const int AmountDigits = 3;

    // Tall enough for an open list, so that opening one moves nothing.
    private const float SideHeight = 380;

    private readonly UnitTypeDropdown friendType = new("FriendType");
    private readonly UnitTypeDropdown enemyType = new("EnemyType");
    private readonly TextInput friendAmount = Amount("FriendAmount");
    private readonly TextInput enemyAmount = Amount("EnemyAmount");

    /// <summary>Builds the units, and says how many it built: none for an amount that is not a whole number.</summary>
    public static int Spawn(Unit.Type type, string amount, bool isFriend)
    {
        if (!int.TryParse(amount, out var count) || Game.instance is not { IsReady: true } game || game.winningTeam != null)
            return 0;
        var team = isFriend ? game.friendlyTeam : game.enemyTeam;
        var built = 0;
        for (var i = 0; i < count; i++)
            built += team.BuildUncounted(type) == null ? 0 : 1;
        return built;
    }

    public void BtnFriend_Click() => Spawn(friendType.Value, friendAmount.Text, isFriend: true);

    public void BtnEnemy_Click()
    {
        Spawn(enemyType.Value, enemyAmount.Text, isFriend: false);
        Log.Info($"amount: {enemyAmount.Text}, unit: {enemyType.Value}");
    }

    private static TextInput Amount(string name)
    {
        var input = Kit.Input("sandbox_test_amount", AmountDigits).Named(name).Wide(150);
        input.Text = "1";
        return input;
    }

    [Template(Folder + nameof(SpawnEnemyV2))]
    private static Node Build()
    {
        var popup = new SpawnEnemyV2 { showOnLoad = true };
        return Kit.Popup(popup, "sandbox_test_title", 900, null, new Row(30,
            Side(popup.friendType, popup.friendAmount,
                Kit.Button("sandbox_test_friend", Tone.Blue, popup.BtnFriend_Click), "sandbox_friends"),
            Side(popup.enemyType, popup.enemyAmount,
                Kit.Button("sandbox_test_enemy", Tone.Red, popup.BtnEnemy_Click), "sandbox_enemies")));
    }

    private static Column Side(UnitTypeDropdown type, TextInput amount, RaisedButton spawn, string heading) => new Column(10,
        Kit.Term(heading, 22), new Row(10, amount, spawn.Wide(140)), type).Sized(400, SideHeight).Packed(Align.Start);
}
