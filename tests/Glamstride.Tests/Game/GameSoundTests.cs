/*
 * Listens to the world's audio events and checks which sounds the game asks for, and at what pitch
 * and side. Most tests use Running, which starts the scene, hides the start screen and then
 * records every played request while the test touches objects or calls the controller. The last
 * test lets a bot play a whole level instead, so the sounds come from ordinary play.
 */
using Glamstride.Engine.Audio;
using Glamstride.Game.Audio;
using Glamstride.Game.Game;
using Glamstride.Tests.Outfit;

namespace Glamstride.Tests.Game;

/// <summary>Stage 1 of the default set asks for ten pieces of top 0, bottom 0 and shoes 0, all in material 0.</summary>
public class GameSoundTests
{
    /// <summary>
    /// The listener is attached after Start, so requests made while the scene loads are not in the
    /// list. The list is live: it keeps growing while the caller steps the host.
    /// </summary>
    private static (GameFixture Game, List<SoundRequest> Heard) Running()
    {
        var f = new GameFixture().Start();
        f.Gc.startScreenGO.SetActive(false);
        var heard = new List<SoundRequest>();
        f.World.Audio.Played += heard.Add;
        return (f, heard);
    }

    /// <summary>
    /// Rows without indexes use piece 0 in material 0, which stage 1 asks for, so Shirt sounds
    /// right. The Hoodie row passes 3 and 2 to get the wrong-piece sound.
    /// </summary>
    [Theory]
    [InlineData("Diamond", GameSounds.Diamond)]
    [InlineData("HugeDiamond", GameSounds.HugeDiamond)]
    [InlineData("Key", GameSounds.Key)]
    [InlineData("Ventilator", GameSounds.Fan)]
    [InlineData("Glide", GameSounds.Glide)]
    [InlineData("FallDown", GameSounds.Fall)]
    [InlineData("Stop2", GameSounds.Landing)]
    [InlineData("Shirt", GameSounds.PieceRight)]
    [InlineData("Hoodie", GameSounds.PieceWrong, 3, 2)]
    public void Each_track_object_sounds_as_it_is_touched(string tag, string sound, int clothIndex = 0, int materialIndex = 0)
    {
        var (f, heard) = Running();
        if (tag == "Stop2") f.Touch("Glide"); // only a glide lands
        f.Touch(tag, clothIndex, materialIndex);
        Assert.Contains(sound, heard.Select(s => s.Sound));
    }

    [Fact]
    public void Wanted_pieces_chime_higher_as_the_garment_fills_and_the_full_slot_sounds_complete()
    {
        var (f, heard) = Running();
        f.TouchMany(10, "Short");
        var chimes = heard.Where(s => s.Sound == GameSounds.PieceRight).Select(s => s.Pitch).ToList();
        Assert.Equal(10, chimes.Count);
        // Comparing with the sorted copy allows equal neighbours, so the next assert also demands
        // that the last pitch is above the first.
        Assert.Equal(chimes.Order(), chimes);
        Assert.True(chimes[^1] > chimes[0]);
        Assert.Single(heard, s => s.Sound == GameSounds.OutfitComplete);

        f.Touch("Short", clothIndex: 2, materialIndex: 3);
        // Filters on the name prefix and takes the last match, so the chimes of the ten right
        // pieces and other sounds do not decide the result.
        Assert.Equal(GameSounds.PieceWrong, heard.Last(s => s.Sound.StartsWith("piece")).Sound);
    }

    [Fact]
    public void The_lose_screen_and_a_purchase_without_diamonds_sound_once_each()
    {
        var (f, heard) = Running();
        f.Touch("FallDown");
        // The lose sound is not expected at the touch itself; the host runs 3.5 seconds so the
        // lose screen has time to appear.
        f.Host.RunSeconds(3.5f);
        Assert.Single(heard, s => s.Sound == GameSounds.Lose);

        f.Gc.diamondsAmount = 0;
        f.Gc.BuyNewItem();
        Assert.Single(heard, s => s.Sound == GameSounds.Denied);
        Assert.DoesNotContain(heard, s => s.Sound == GameSounds.Purchase);
    }

    [Fact]
    public void The_payout_ticks_up_as_it_counts_and_stops_when_the_count_stands()
    {
        var (f, heard) = Running();
        f.Gc.diamondsCollectedInStage = 12;
        f.Gc.multiplierValue = 4;
        f.Gc.UpdateDiamondStuff();
        f.Host.RunSeconds(1.5f);
        var ticks = heard.Where(s => s.Sound == GameSounds.Count).ToList();
        Assert.NotEmpty(ticks);
        // The highest tick pitch must be 1.6 to three decimals, whatever the number of ticks.
        Assert.Equal(1.6f, ticks.Max(t => t.Pitch), 3);
        // The count is taken once the payout has settled; another second must add no sound of any
        // kind.
        int heardSoFar = heard.Count;
        f.Host.RunSeconds(1f);
        Assert.Equal(heardSoFar, heard.Count);
    }

    // A whole level played by the bot: the world's own noises come with the moments that make them.
    [Fact]
    public void A_level_played_through_steps_rustles_rides_and_cheers_with_pickups_from_their_side()
    {
        var (host, _, _) = Glamstride.Tests.Bot.BotTests.Game(levels: 1);
        var heard = new List<SoundRequest>();
        var held = new List<SoundRequest>();
        host.World.Audio.Played += heard.Add;
        host.World.Audio.Held += held.Add;

        // Bounded at 60 * 120 = 7200 frames, so a bot that never wins cannot keep the test
        // running.
        host.RunUntil(() => heard.Any(s => s.Sound == GameSounds.Win), maxFrames: 60 * 120);

        var names = heard.Select(s => s.Sound).ToHashSet();
        Assert.Superset(new HashSet<string> { GameSounds.Footstep, GameSounds.Cloth, GameSounds.CarStart, GameSounds.RideJingle, GameSounds.Cheer, GameSounds.Applause }, names);
        Assert.True(heard.Count(s => s.Sound == GameSounds.Footstep) > 20, "a step or two a second");
        // The engine is looked up among held sounds, which arrive through their own event and not
        // through Played. A pitch above 1 must occur at least once.
        Assert.Contains(held, s => s.Sound == GameSounds.Engine && s.Pitch > 1f);
        var pickups = heard.Where(s => s.Sound is GameSounds.Diamond or GameSounds.Cloth).ToList();
        Assert.Contains(pickups, s => s.Pan < 0f);
        Assert.Contains(pickups, s => s.Pan > 0f);
        Assert.All(heard, s => Assert.InRange(s.Pan, -TrackPanWidest, TrackPanWidest));
    }

    private const float TrackPanWidest = 0.5f;
}
