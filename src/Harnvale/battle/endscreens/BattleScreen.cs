namespace Harnvale;

/// <summary>A dialog over the battlefield that the battle shows by activating it. It springs up on real time.</summary>
public abstract class BattleScreen : Behaviour
{
    private Widget window = null!;

    /// <summary>The dialog that springs up, without the shade behind it.</summary>
    public Widget Dialog => window;

    protected virtual (float Seconds, Ease Ease) Entrance => (0.5f, Ease.OutBounce);

    /// <summary>The size at which the dialog comes to rest.</summary>
    protected virtual float RestingScale => 1;

    /// <summary>A button that clicks, and then asks something of the battle.</summary>
    protected static RaisedButton Choice(string name, string term, Tone tone, Picture? icon, Action<Game> ask) =>
        Kit.Button(term, tone, icon: icon).Named(name).OnClick(() =>
        {
            SoundManager2.instance?.Play(SoundKey.CLICK);
            if (Game.instance is { } game)
                ask(game);
        });

    /// <summary>Gives the screen its hidden node.</summary>
    protected void Assemble(Widget content, params IEnumerable<Node?> over)
    {
        window = content;
        new Widget(GetType().Name).Filled().Holding(Kit.Shade(), content).Holding(over).Hidden().Attach(this);
    }

    protected override void OnEnable()
    {
        window.KillTweens();
        window.Scale = 0.6f;
        window.ScaleTo(RestingScale, Entrance.Seconds).Eased(Entrance.Ease).Unscaled();
    }
}
