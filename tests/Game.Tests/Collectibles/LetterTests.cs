/*
 * Drives whole letter pickups through a LetterRoom: a letter is built on the hero, the room steps
 * frames until the letter object is gone, and then the slots, lives, saved state and sound counts
 * are read. Taking a letter marks the state at the touch, while its slot fills only when the
 * letter arrives, so the tests look both before and after the flight. Later tests cross scene
 * loads to check what survives in the state, and check that the four-letter bonus pays once.
 */
using Microsoft.Xna.Framework;
using Vimo.Engine;
using Vimo.Game.Collectibles;

namespace Vimo.Game.Tests.Collectibles;

public sealed class LetterTests
{
    [Fact]
    public void A_letter_flies_to_its_slot_and_fills_it()
    {
        using var room = new LetterRoom();
        var letter = room.TakeLetter(2);
        room.Room.Step();
        // One frame is enough for the touch: the state and the sound change now, while slot 2
        // stays empty until the letter lands.
        Assert.True(room.Level.State.vimo[2]);
        Assert.Equal(1, room.Level.Plays("letter_pickup"));
        Assert.Same(room.Level.Empty, room.SlotImage(2).sprite);
        room.Room.StepUntil(() => !letter);
        Assert.Same(room.Level.Full, room.SlotImage(2).sprite);
        Assert.Same(room.Level.Empty, room.SlotImage(1).sprite);
        Assert.Equal(0, room.Level.Plays("letters_fanfare"));
    }

    [Fact]
    public void A_letter_taken_before_a_cave_trip_stays_taken_and_its_slot_filled()
    {
        // The initializer runs after the constructor has entered the level, and the scene hook
        // reads LettersAway at each build, so letters 0 and 1 are there on the return to Level2.
        using var room = new LetterRoom { LettersAway = [0, 1] };
        var letter = room.TakeLetter(1);
        room.Room.StepUntil(() => !letter);

        Assert.True(room.Level.Game.Runtime.LoadSceneNow("Level3Bonus"));
        room.Room.Step(2);
        Assert.True(room.Level.Game.Runtime.LoadSceneNow("Level2"));
        room.Room.Step(2);

        var lying = new List<VimoCollectible>();
        // Inactive objects must be included, because the letter already taken is expected to be
        // switched off and would otherwise not be found.
        EngineObject.FindObjectsOfType(lying, includeInactive: true);
        Assert.True(lying.Find(l => l.myIndex == 0)!.gameObject.activeSelf);
        Assert.False(lying.Find(l => l.myIndex == 1)!.gameObject.activeSelf);
        Assert.Same(room.Level.Full, room.SlotImage(1).sprite);
        Assert.Same(room.Level.Empty, room.SlotImage(0).sprite);
    }

    [Fact]
    public void The_four_letters_give_their_lives_once_and_only_through_the_last_slot()
    {
        using var room = new LetterRoom(lives: 3);
        for (int i = 0; i < 4; i++)
        {
            var letter = room.TakeLetter(i);
            room.Room.StepUntil(() => !letter);
        }
        Assert.Equal(1, room.Level.Plays("letters_fanfare"));
        Assert.Equal(1.12f, room.Slot(0).transform.localScale.X, 3);

        room.Room.StepUntil(() => !room.Slot(2).gameObject.activeSelf);
        Assert.All([0, 1, 2], i => Assert.False(room.Slot(i).gameObject.activeSelf));
        // Three slots have gone and the lives are still 3, so none of them paid.
        Assert.Equal(3, room.Level.Manager.currentLives);

        room.Room.StepUntil(() => !room.Slot(3).gameObject.activeSelf);
        // Each slot is set up with livesToGive 2 but only slot 3 pays: 3 + 2 = 5, where four
        // payments would give 11.
        Assert.Equal(5, room.Level.Manager.currentLives);
        room.Room.Step(120);
        Assert.Equal(5, room.Level.Manager.currentLives);
    }

    [Fact]
    public void After_the_bonus_a_return_from_the_cave_shows_no_slots_and_gives_nothing_more()
    {
        using var room = new LetterRoom();
        for (int i = 0; i < 4; i++) room.TakeLetter(i);
        room.Room.StepUntil(() => !room.Slot(3).gameObject.activeSelf);
        int lives = room.Level.Manager.currentLives, fanfares = room.Level.Plays("letters_fanfare");
        // Set only now, so that scenes built from here on lay all four letters again and the
        // return has something to hide.
        room.LettersAway = [0, 1, 2, 3];

        Assert.True(room.Level.Game.Runtime.LoadSceneNow("Level3Bonus"));
        room.Room.Step(2);
        // The count goes into the state before Level2 loads, so the manager's lives can be
        // compared with it afterwards.
        room.Level.State.currentLives = lives;
        Assert.True(room.Level.Game.Runtime.LoadSceneNow("Level2"));
        room.Room.Step(300);

        Assert.All([0, 1, 2, 3], i => Assert.False(room.Slot(i).gameObject.activeSelf));
        // The search leaves out inactive objects, so null means that no letter can still be picked
        // up.
        Assert.Null(EngineObject.FindObjectOfType<VimoCollectible>());
        Assert.Equal(lives, room.Level.Manager.currentLives);
        Assert.Equal(fanfares, room.Level.Plays("letters_fanfare"));
    }

    [Fact]
    public void A_fourth_letter_touched_while_another_flies_starts_the_bonus_at_the_first_arrival()
    {
        using var room = new LetterRoom(lives: 3);
        room.SlotAt[2] = new Vector3(-30f, 5f, 0f); // letter 2 has a long way to go
        foreach (int i in new[] { 0, 1 })
        {
            var done = room.TakeLetter(i);
            room.Room.StepUntil(() => !done);
        }
        // The slots were placed when the room was built, so changing SlotAt alone moves nothing;
        // slot 2 itself must be moved to x -30.
        room.Slot(2).transform.position = room.SlotAt[2];
        var far = room.TakeLetter(2);
        room.Room.Step();
        var near = room.TakeLetter(3);
        room.Room.StepUntil(() => !near);

        // Letter 2 was touched first but is still flying, so the fanfare waits for four letters
        // taken and one arrival, not for four filled slots.
        Assert.True(far);
        Assert.Equal(1, room.Level.Plays("letters_fanfare"));
        room.Room.StepUntil(() => !far);
        room.Room.StepUntil(() => !room.Slot(3).gameObject.activeSelf);
        // The late arrival of letter 2 and 300 more frames must not start a second bonus, which
        // would lift the lives above 5.
        room.Room.Step(300);
        Assert.Equal(5, room.Level.Manager.currentLives);
    }
}
