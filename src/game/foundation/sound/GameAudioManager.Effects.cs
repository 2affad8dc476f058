/*
 * Gives callers one named method per sound effect, and each passes an event name from
 * SoundEventTable to the shared Play method. Play checks the sound switch on every call, so
 * nothing is created while sound is off and callers need no check of their own. Otherwise it
 * creates an instance, sets the optional parameter, position and pitch, scales the volume by
 * VolumeMultiplier, then starts and releases it. Apart from the owl flight, the methods drop the
 * returned instance, so their callers cannot stop or alter a sound once it has begun.
 */
namespace PipFlock.Foundation;

// The one-shot sounds that keep no state between plays.
public sealed partial class GameAudioManager
{
    /// <summary>
    /// The count goes unchanged into the "link_number" parameter, the same name the in-game music
    /// is given, so a link of 5 sets it to 5. Play subtracts this node's position from the point,
    /// so callers pass world coordinates and not an offset.
    /// </summary>
    public void PlayLinkEvent(int BallCount, Vector3 SpatializationPoint) =>
        Play(SoundEventTable.LinkEvent, (LinkNumber, BallCount), point: SpatializationPoint);

    /// <summary>
    /// Takes its count and point just as the link sound does; only the event differs.
    /// </summary>
    public void PlayBurstEvent(int BallCount, Vector3 SpatializationPoint) =>
        Play(SoundEventTable.BurstEvent, (LinkNumber, BallCount), point: SpatializationPoint);

    /// <summary>The result can stop the flight early; it is an empty instance while the sound is off.</summary>
    public SoundInstance PlayOwlFlightSound() => Play(SoundEventTable.OwlFlightEvent) ?? SoundInstance.Empty;

    /// <summary>
    /// The parameter here is named "GrassIndex", not the shared "Index", so IndexParameter cannot
    /// stand in for it.
    /// </summary>
    public void PlayGrassEvent(int GrassIndex) => Play(SoundEventTable.GrassEvent, ("GrassIndex", GrassIndex));
    /// <summary>
    /// The number is drawn before Play looks at the sound switch, so Dice.Decor advances by one
    /// draw even while the sound is off.
    /// </summary>
    public void PlayMunchEvent() => Play(SoundEventTable.MunchEvent, ("MunchIndex", Dice.Decor.Range(0, 2)));
    /// <summary>
    /// The pitch is used exactly as given, with no limit and nothing remembered, so a caller that
    /// wants a rising series has to keep count itself.
    /// </summary>
    public void PlayCoinDropEvent(float Pitch) => Play(SoundEventTable.CoinDropEvent, pitch: Pitch);

    /// <summary>
    /// This and the next four methods send the index under the shared name "Index" without a range
    /// check; the caller must pass a value the event knows.
    /// </summary>
    public void PlayCollectItem(int Index) => Play(SoundEventTable.CollectItem, (IndexParameter, Index));
    public void PlayGift(int Index) => Play(SoundEventTable.Gift, (IndexParameter, Index));
    public void PlayJump(int Index) => Play(SoundEventTable.Jump, (IndexParameter, Index));
    public void PlayClick(int Index) => Play(SoundEventTable.Click, (IndexParameter, Index));
    public void PlayDrop(int Index) => Play(SoundEventTable.Drop, (IndexParameter, Index));

    /// <summary>
    /// The methods from here on pass only an event name, so they play at pitch 1, with no parameter
    /// and with the instance's position left as created.
    /// </summary>
    public void PlayBoosterButtonClickEvent() => Play(SoundEventTable.BoosterButtonClickEvent);
    public void PlayRocketPlacementEvent() => Play(SoundEventTable.RocketPlacementEvent);
    public void PlayRocketPopEvent() => Play(SoundEventTable.RocketPopEvent);
    public void PlayRocketFeverEvent() => Play(SoundEventTable.RocketFeverEvent);
    public void PlayBombPlacementEvent() => Play(SoundEventTable.BombPlacementEvent);
    public void PlayBombPopEvent() => Play(SoundEventTable.BombPopEvent);
    public void PlaySwapEvent() => Play(SoundEventTable.SwapEvent);
    public void PlayWinEvent() => Play(SoundEventTable.WinEvent);
    public void PlayStarCollectEvent() => Play(SoundEventTable.StarCollectEvent);
    public void PlayLeaderboardScrollEvent() => Play(SoundEventTable.LeaderboardScrollEvent);
    public void PlayLeaderboardScrollStopEvent() => Play(SoundEventTable.LeaderboardScrollStopEvent);
    public void PlayLeaderboardStarEvent() => Play(SoundEventTable.LeaderboardStarEvent);
    public void PlayQuestNotificationEvent() => Play(SoundEventTable.QuestNotificationEvent);
    public void PlayGlassShatteringEvent() => Play(SoundEventTable.GlassShatteringEvent);
    public void PlayRoomChangeTextureEvent() => Play(SoundEventTable.RoomChangeTextureEvent);
    public void PlayRoomPlaceObjectEvent() => Play(SoundEventTable.RoomPlaceObjectEvent);
    public void PlayWheelStopEvent() => Play(SoundEventTable.WheelStopEvent);
    public void PlayFuseEvent() => Play(SoundEventTable.FuseEvent);
    public void PlaySwitchToggleEvent() => Play(SoundEventTable.SwitchToggleEvent);
    public void PlaySwitchBreakEvent() => Play(SoundEventTable.SwitchBreakEvent);
    public void PlayHPBallEatEvent() => Play(SoundEventTable.HPBallEatEvent);
    public void PlaySheepEvent() => Play(SoundEventTable.SheepEvent);
    public void PlayPowerupEvent() => Play(SoundEventTable.PowerupEvent);
    public void PlayBalloonSound() => Play(SoundEventTable.BalloonEvent);
    public void PlayBullAlertSound() => Play(SoundEventTable.BullAlertEvent);
    public void PlayBullChargeSound() => Play(SoundEventTable.BullChargeEvent);
    public void PlayBoxBreakEventLegacy() => Play(SoundEventTable.BoxBreakEventLegacy);
    public void PlayDropEventLegacy() => Play(SoundEventTable.DropEventLegacy);
    public void PlaySwapEventLegacy() => Play(SoundEventTable.SwapEventLegacy);
    public void PlayCoinEventLegacy() => Play(SoundEventTable.CoinEventLegacy);
    public void PlayClaimEventLegacy() => Play(SoundEventTable.ClaimEventLegacy);
    public void PlayScrollEventLegacy() => Play(SoundEventTable.ScrollEventLegacy);
    public void PlayLevelCompleteEventLegacy() => Play(SoundEventTable.LevelCompleteEventLegacy);
    public void PlayPiggyBankEventLegacy() => Play(SoundEventTable.PiggyBankEventLegacy);
    public void PlayPiggyCoinEventLegacy() => Play(SoundEventTable.PiggyCoinEventLegacy);
    public void PlayFortuneWheelEventLegacy() => Play(SoundEventTable.FortuneWheelEventLegacy);
    public void PlayLoadingFill() => Play(SoundEventTable.LoadingFill);
    public void PlayPickUp() => Play(SoundEventTable.PickUp);
    public void PlayMistake() => Play(SoundEventTable.Mistake);
    public void PlayIce() => Play(SoundEventTable.Ice);
    public void PlayWater() => Play(SoundEventTable.Water);
    public void PlaySpong() => Play(SoundEventTable.Spong);
    public void PlayColorBoom() => Play(SoundEventTable.ColorBoom);
    public void PlayColorBoomPop() => Play(SoundEventTable.ColorBoomPop);
}
