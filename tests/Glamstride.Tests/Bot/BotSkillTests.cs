/*
 * Checks the bot's imitation of a player, from its reaction delay and aim error to the speed of
 * its finger. The first three tests call a seeded BotHand directly with invented times, and switch
 * off either the error or the delay so that the other is measured alone. The speed test plays a
 * whole level through BotTests.Game and samples the runner as it goes. The last test needs no game
 * and pins the text and the completeness rule of a level's result.
 */
using Glamstride.Game.Bot;
using Glamstride.Game.Game;
using Glamstride.Game.Runner;

namespace Glamstride.Tests.Bot;

public class BotSkillTests
{
    [Theory]
    [InlineData("perfect", 0.0)]
    [InlineData("casual", 0.25)]
    [InlineData("novice", 0.4)]
    public void The_hand_follows_a_new_wish_only_after_the_skills_reaction_delay(string skillName, double delay)
    {
        // With no aim error the hand returns the wish itself, so the exact comparisons below see
        // the delay alone.
        var skill = BotSkill.Named(skillName)! with { AimError = 0f };
        var hand = new BotHand(skill, seed: 1);
        float Aim(double t, float wish) => hand.Aim(t, wish);

        // A second of steady frames to the left, longer than the longest delay tested, so the old
        // wish has settled before it changes.
        for (double t = 0; t < 1.0; t += 1 / 60.0) Aim(t, -1f);
        // The wish moves to the right at t = 1; the finger still goes left until the delay has passed.
        Assert.Equal(delay > 0 ? -1f : 1f, Aim(1.0, 1f));
        // For casual, 0.9 of the delay is t = 1.225 and still left; a frame past the delay, t =
        // 1.267, is right. Perfect has no delay and is right from t = 1.
        Assert.Equal(delay > 0 ? -1f : 1f, Aim(1.0 + delay * 0.9, 1f));
        Assert.Equal(1f, Aim(1.0 + delay + 1 / 60.0, 1f));
    }

    [Theory]
    [InlineData("casual")]
    [InlineData("novice")]
    public void The_aim_lands_off_the_target_by_about_the_skills_error_and_the_perfect_player_never_misses(string skillName)
    {
        // Without the delay, so that each aim answers the target of its own moment.
        var skill = BotSkill.Named(skillName)! with { ReactionDelay = 0 };
        var hand = new BotHand(skill, seed: 7);
        var misses = new List<float>();
        // A new target every half second: each gets its own error.
        for (int i = 0; i < 2000; i++)
        {
            float target = i % 2 == 0 ? -0.5f : 0.5f;
            misses.Add(hand.Aim(i * 0.5, target) - target);
        }
        // Root mean square of the misses, so errors to the left and right do not cancel out.
        double spread = Math.Sqrt(misses.Average(m => m * m));
        Assert.InRange(spread, skill.AimError * 0.85, skill.AimError * 1.15);

        var perfect = new BotHand(BotSkill.Perfect, seed: 7);
        Assert.All(Enumerable.Range(0, 50), i => Assert.Equal(i * 0.02f, perfect.Aim(i * 0.5, i * 0.02f)));
    }

    [Fact]
    public void The_person_keeps_one_aim_error_for_the_whole_of_a_target()
    {
        var hand = new BotHand(BotSkill.Person with { ReactionDelay = 0 }, seed: 3);
        // Five seconds on one target: the casual player would have drawn five errors.
        var aims = Enumerable.Range(0, 300).Select(i => hand.Aim(i / 60.0, 0.5f)).ToList();
        // Exact float equality is meant: one new draw among the 300 frames would give a second
        // value.
        Assert.Single(aims.Distinct());
        Assert.NotEqual(0.5f, aims[0]);
    }

    [Fact]
    public void The_persons_finger_moves_her_no_faster_than_its_top_speed()
    {
        var (host, _, _) = BotTests.Game(levels: 1, BotSkill.Person);
        float? last = null, fastest = 0f;
        host.RunUntil(() =>
        {
            // The instances are static and may belong to another test's game, hence the check
            // against this host's world.
            if (DragControls.playerCInstance is { } runner && runner.World == host.World && GameController.gameCInstance is { gameStarted: true, levelEnded: false })
            {
                float x = runner.animatedModelGO.Transform.LocalPosition.X;
                // Distance over the frame's unscaled time gives units per second; the first sample
                // has nothing to compare with and is only stored.
                if (last is { } l) fastest = MathF.Max(fastest.Value, MathF.Abs(x - l) / host.World.Clock.UnscaledDeltaTime);
                last = x;
            }
            return GameController.gameCInstance is { levelEnded: true } gc && gc.World == host.World;
        }, maxFrames: 60 * 90);
        // The lower bound proves she really steered; without it a runner who never moved sideways
        // would pass.
        Assert.InRange(fastest!.Value, BotSkill.PersonFingerSpeed * 0.5f, BotSkill.PersonFingerSpeed * 1.02f);
    }

    [Fact]
    public void A_level_line_says_how_many_of_the_asked_slots_were_complete()
    {
        var line = new BotLevelResult(7, 7, 4, true, 512, 96, 2011, OutfitDone: 2, OutfitNeeded: 3, Finale: "partner").ToString();
        Assert.Equal("level 7 stage 7 set 4 won diamonds 512 (+96) frames 2011 outfit 2/3 finale partner", line);
        Assert.False(new BotLevelResult(7, 7, 4, true, 0, 0, 1, 2, 3).OutfitComplete);
        // A level that asks for nothing, 0 of 0, counts as complete.
        Assert.True(new BotLevelResult(5, 5, 4, true, 0, 0, 1, 0, 0).OutfitComplete);
    }
}
