namespace Harnvale;

/// <summary>A unit of stone: it has no figure and no body, never moves, and takes no poison, fire or frost.</summary>
public abstract class Structure : Unit
{
    public Sprite renderer = null!;

    public override void Poison(int amount) { }

    public override void Freeze() { }

    public override void Slow() { }

    public override void Burn() { }

    /// <summary>The whole of its preparation, in place of the one that figures need.</summary>
    protected void Erect(Team team, Type kind, Ai idleAi)
    {
        ai = idleAi;
        this.team = team;
        type = kind;
        FileBoxes();
        Enabled = renderer.Visible = renderer.Active = true;
        health = maxHealth;
        renderer.Z = Y;
        if (healthBar == null)
            CreateHealthBar();
        healthBar!.Node.Z = Y - 1;
        healthBar.ShowSide(IsFriendlyTeam);
    }

    protected void Crumble(string sound)
    {
        healthBar?.Node.Active = false;
        PlaySound(sound, 1, 128, SoundManager.MIXER_GROUP.DEFAULT);
    }
}
