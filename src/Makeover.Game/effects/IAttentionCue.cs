namespace Makeover.Game.Effects;

/// <summary>Something that moves to show the player what to do next (a pulse, a hop); the hint hand shows the newest one that invites.</summary>
public interface IAttentionCue
{
    bool Inviting { get; }
}
