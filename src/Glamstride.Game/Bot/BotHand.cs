namespace Glamstride.Game.Bot;

/// <summary>
/// The bot's finger: it steers to what it wanted one reaction delay ago, and lands off that by an
/// aim error drawn afresh for every new target (and, unless the skill draws it once per target,
/// again after a while on a steady one). The perfect skill passes every wish straight through.
/// </summary>
public sealed class BotHand
{
    private const float EdgeX = 1.5f;

    private readonly BotSkill skill;
    private readonly Random random;
    private readonly Queue<(double Time, float X)> wishes = new();
    private float seenWish = float.NaN, aimedAt = float.NaN, offset;
    private double aimedSince;

    public BotHand(BotSkill skill, int seed)
    {
        this.skill = skill;
        random = new Random(seed);
    }

    public void Forget()
    {
        wishes.Clear();
        seenWish = aimedAt = float.NaN;
    }

    /// <summary>Where the finger steers now, given where the bot wishes her to be at <paramref name="now"/> (real seconds).</summary>
    public float Aim(double now, float wish)
    {
        wishes.Enqueue((now, wish));
        double seen = now - skill.ReactionDelay;
        while (wishes.Count > 0 && wishes.Peek().Time <= seen) seenWish = wishes.Dequeue().X;
        // Before the first wish is old enough she keeps going where she was first sent.
        float target = float.IsNaN(seenWish) ? wishes.Peek().X : seenWish;
        if (skill.AimError <= 0f) return target;

        if (float.IsNaN(aimedAt) || MathF.Abs(target - aimedAt) > skill.SameTarget || now - aimedSince > skill.AimHoldSeconds)
        {
            aimedAt = target;
            aimedSince = now;
            offset = Gaussian() * skill.AimError;
        }
        return Math.Clamp(target + offset, -EdgeX, EdgeX);
    }

    private float Gaussian()
    {
        double u = 1.0 - random.NextDouble(), v = random.NextDouble();
        return (float)(Math.Sqrt(-2.0 * Math.Log(u)) * Math.Cos(2.0 * Math.PI * v));
    }
}
