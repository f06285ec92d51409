using Cluckdown.Engine.Audio;
using Cluckdown.Game.Sounds;

namespace Cluckdown.Game.Chickens;

// What the bird does with what it takes in: wander round home, run from a threat, or (a rooster) go for the player. Each of
// the three lives in a file of its own; here the choice between them, and how the bird shows and voices what it does.
public sealed partial class AI
{
    /// <summary>Seconds left of what the bird is doing now: an idle action, or the longest it runs before it looks round.</summary>
    private float _actionLeft;
    private AudioClip? _cluck;
    private AudioClip? _squawk;

    private void Think(float dt)
    {
        switch (Mood)
        {
            case AiMood.Hunt:
                if (huntPlayer && PlayerAround)
                    Hunt(dt);
                else
                    BeginWander();
                break;
            case AiMood.Flee:
                Fleeing(dt);
                break;
            default:
                if (fightsBack && huntPlayer && PlayerAround)
                    BeginHunt();
                else if (!fightsBack && PlayerDistance < Nervousness)
                    Flee(playerObj!.Transform.Position);
                else
                    Wander(dt);
                break;
        }
    }

    /// <summary>A hen that has been hurt keeps the player at twice the distance.</summary>
    private float Nervousness => damaged ? nervousDistance * 2f : nervousDistance;

    private void GoStill()
    {
        if (Mood == AiMood.Still)
            return;
        Mood = AiMood.Still;
        if (agent is not null)
        {
            agent.isStopped = true;
            agent.ResetPath();
        }

        Show(ChickenMove.Idle);
    }

    private void Show(ChickenMove move, float lookYaw = 0f)
    {
        if (AnimatorComponent is null)
            return;
        AnimatorComponent.state = move;
        AnimatorComponent.lookYaw = lookYaw;
    }

    /// <summary>
    /// Fetches the bird's calls when it starts, in the frame its flock is let loose: a sound is made the first time it is
    /// asked for, and making one in the middle of play allocated over 100 KB in the frame of the flock's first cluck.
    /// </summary>
    private void LoadVoice()
    {
        _cluck = Resources.Load<AudioClip>(GameSounds.ResourceFolder + nameof(GameSounds.Cluck));
        _squawk = Resources.Load<AudioClip>(GameSounds.ResourceFolder + nameof(GameSounds.Squawk));
    }

    private void Say(AudioClip? clip, float volume)
    {
        if (clip is not null && vocalFx is { IsActiveAndEnabled: true })
            vocalFx.PlayOneShot(clip, volume);
    }
}
