namespace Harnvale;

/// <summary>The end of a statue: it trembles, keels over backwards and bursts. The battle is over, so the rubble stays.</summary>
public sealed class StatueTopple(Node statueParent) : Behaviour
{
    private const float TrembleSeconds = 0.9f;
    private const float FallSeconds = 0.6f;
    private const float FallDegrees = 84;

    /// <summary>How far from its base the middle of the statue lands.</summary>
    private const float Reach = 1.5f;

    protected override void OnStart() => Run(Fall());

    [Template("Effects/StatueDeath")]
    private static Node Build()
    {
        var holder = new Node("StatueParent");
        return new Node().Holding(holder, EffectLook.Part("StatueTremor"))
            .With(new StatueDeath { statueParent = holder }).With(new StatueTopple(holder));
    }

    private IEnumerable<Wait> Fall()
    {
        // The enemy's statue is the mirrored one.
        var facing = statueParent.Children.Count > 0 ? Maths.Sign(statueParent.Children[0].LocalScale.X) : 1;
        statueParent.PunchRotation(3, TrembleSeconds, swings: 9);
        yield return Wait.Seconds(TrembleSeconds);
        statueParent.KillTweens();
        statueParent.RotateTo(FallDegrees * facing, FallSeconds).Eased(Ease.InCubic);
        yield return Wait.Seconds(FallSeconds);
        statueParent.GetAllBelow<Visual>().ForEach(visual => visual.Visible = false);
        Node.Add(new Sprite(facing > 0 ? "field/statue/rubble" : "field/statue/rubble@enemy") { FlipX = facing < 0 });
        Node.Add(EffectLook.Part("StatueCrash").At(-Reach * facing, 0));
        SoundManager.PlayAtCamera("GiantThump");
    }
}
