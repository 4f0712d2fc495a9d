using System.Numerics;
using Creakwood.Content.Mood;
using Creakwood.Content.Play;
using Creakwood.Content.Sounds;
using Creakwood.Content.Tests.Captions;
using Creakwood.Content.Tests.Support;
using Creakwood.Engine.Core;
using Creakwood.Engine.Player;
using Creakwood.Game;
using Creakwood.Game.Settings;

namespace Creakwood.Content.Tests.Mood;

/// <summary>A hunter pacing right behind the player is heard and captioned while its chapter is being played, and
/// falls silent once the chapter is won, while its closing screens show.</summary>
[Collection("GameStatics")]
public sealed class ChapterWonPresenceTests
{
    public static TheoryData<int> ChapterNumbers()
    {
        var data = new TheoryData<int>();
        foreach (var chapter in Chapters.All) data.Add(chapter.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(ChapterNumbers))]
    public void A_near_hunter_is_captioned_until_its_chapter_is_won(int number)
    {
        var chapter = Chapters.Number(number);
        var runtime = ContentRuntime.Create();
        runtime.GameSettings = runtime.GameSettings with { Captions = true };
        Menu_S.level_Selectr = number;
        runtime.LoadSceneNow(chapter.Scene);
        runtime.RunFor(8f);
        // Past chapter 1 and 2's intro, to the player's own view.
        runtime.FindObjectOfType<Events_Scripts>()?.Onclick_Skip(0);
        runtime.RunFor(1f);
        var player = runtime.FindWithTag("Player")!;
        player.GetComponent<FirstPersonController>()!.Enabled = false;

        var presence = runtime.FindObjectOfType<HunterPresence>()!;
        var hunter = runtime.ActiveScene!.CreateObject("Hunter close behind");
        // Made whole before it wakes, as the scenes build theirs: its sources start with their clips set.
        hunter.SetActive(false);
        PresenceRig.AddHunter(presence, hunter, GameSounds.Instance.Breath);
        hunter.SetActive(true);

        var before = PacedBehind(runtime, hunter);
        Assert.Contains(before, line => line.Contains("(behind you)", StringComparison.Ordinal));

        Win(runtime, number);
        runtime.RunFor(0.5f);
        var shown = PacedBehind(runtime, hunter);
        Assert.True(!shown.Any(line => line.Contains("[heavy footsteps]", StringComparison.Ordinal) || line.Contains("[heavy breathing]", StringComparison.Ordinal)),
            $"chapter {number} won: {string.Join(" | ", shown)}");
    }

    /// <summary>Wins the chapter the game's own way: chapter 1 and 2's goals reached, chapter 3's ending call made.</summary>
    private static void Win(EngineRuntime runtime, int number)
    {
        switch (number)
        {
            case ChapterNumber.One:
                Events_Scripts.jailCounter = float.MaxValue;
                break;
            case ChapterNumber.Two:
                GameComplete.finalDist = int.MaxValue;
                break;
            default:
                runtime.FindObjectOfType<Chapter3Handler>()!.PhoneCalling();
                break;
        }
    }

    /// <summary>Paces the hunter to and fro a step behind the listener for three seconds; the captions then drawn.</summary>
    private static List<string> PacedBehind(EngineRuntime runtime, SceneObject hunter)
    {
        for (int frame = 0; frame < 180; frame++)
        {
            var ear = runtime.Audio.Listener!;
            var behind = ear.Position - ear.Forward with { Y = 0f } * 1.2f;
            var across = Vector3.Normalize(Vector3.Cross(ear.Forward, Vector3.UnitY)) * 0.3f;
            hunter.Transform.Position = behind + across * MathF.Sin(frame / 15f);
            runtime.Run(1);
        }
        runtime.Ui.Layout();
        return CaptionRoom.CaptionsDrawn(runtime);
    }
}
