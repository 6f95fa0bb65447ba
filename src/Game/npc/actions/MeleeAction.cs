/*
 * Gives a timed melee attack its frame. Enter looks up the bot's parts, halts its walker, draws
 * the length of the phase and clears isAtk. Execute counts that phase down and calls the
 * subclass's Atk only on ticks with a live target. Atk must set isAtk itself to keep to one
 * strike, and may end the action before the phase runs out.
 */
using Skirmish.Engine.Animation;

/// <summary>What the blade and the zombie's swipe share: one strike per entry, timed on the upper body's "ShootTree".</summary>
public abstract class MeleeAction(Dictionary<string, object> gameData) : NpcAction(gameData)
{
    public Speaker? m_AudioSource;
    public Npc? m_SelfNpc;
    public SceneObject? m_TargetTran;
    public Animator? m_Animator;
    public float m_Time;
    public bool isAtk;

    public override void Enter()
    {
        base.Enter();
        if (ReadSelf() is { } self)
        {
            m_SelfNpc = self.Find<Npc>();
            m_AudioSource = self.Find<Speaker>();
            if (m_AudioSource is { } source)
            {
                GameAudioControl.AddToAudioList(source);
            }

            m_Animator = self.Find<Animator>();
        }

        Stop();
        m_Time = Run.Random.Float(AIConfig.MinShootTime, AIConfig.MaxShootTime);
        isAtk = false;
    }

    public override void Execute()
    {
        base.Execute();
        // The tick that uses up the phase sets IsFinished but still hands over a live target, so
        // Atk runs on that tick too.
        if ((m_TargetTran = AttackPhaseTarget(ref m_Time)) is not null)
        {
            Atk();
        }
    }

    protected abstract void Atk();
}
