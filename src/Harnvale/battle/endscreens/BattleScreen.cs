namespace Harnvale;

/// <summary>A dialog over the battlefield that the battle shows by activating it. It springs up on real time.</summary>
public abstract class BattleScreen : Behaviour
{
    private Widget window = null!;

    protected virtual (float Seconds, Ease Ease) Entrance => (0.5f, Ease.OutBounce);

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
        window.ScaleTo(1, Entrance.Seconds).Eased(Entrance.Ease).Unscaled();
    }
}
