/*
 * Builds a row of developer tools that SandBoxV2.Install adds to the HUD: two buttons that place a
 * test unit, one that opens the spawning popup and one that exports the unit figures.
 */
namespace Harnvale;

/// <summary>The sandbox's developer buttons along the bottom, which exist only in developer mode.</summary>
public static class SandBoxDeveloper
{
    private const Unit.Type TestKind = Unit.Type.GIANT;

    public static Widget? Build()
    {
        if (!App.IsDeveloper)
            return null;
        // Creating the component is what writes the file, so each click adds a new node and
        // exports again.
        var export = Kit.Button("sandbox_test_export", Tone.Purple, () => Stage.Add(new Node(nameof(TestExData)).With(new TestExData())));
        var spawn = Kit.Button("sandbox_test_title", Tone.Purple, () => TestPopupSpawnEnemy.Open());
        return new Row(8, TestSpawn("btnTestFriend", isFriend: true), TestSpawn("btnTestEnemy", isFriend: false),
            spawn.Named("btnTestSpawn").Wide(240), export.Named("btnTestExport").Wide(240))
            .Floating(Anchor.BottomLeft, new Edges(16, 0, 0, 16));
    }

    private static RaisedButton TestSpawn(string name, bool isFriend)
    {
        // Goes through the panel's own Spawn, so it costs meat and can advance the tutorial,
        // unlike the popup's units.
        var shortcut = new SpawnTestEnemy { type = TestKind, isFriend = isFriend };
        var button = Kit.PriceButton(name, null, isFriend ? Tone.Blue : Tone.Red, shortcut.Spawn).Wide(200);
        button.Label.Text = Terms.Format("sandbox_test_one", Terms.Get($"survival_unit_{TestKind}"));
        button.With(shortcut);
        return button;
    }
}
