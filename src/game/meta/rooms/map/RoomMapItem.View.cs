/*
 * Builds the controls of a room card once, in the constructor, and leaves it to LoadRoomUI to
 * choose which of them show. Dress then sets the name, picture and colours for the card's state.
 * The picture acts as a second button, and PressPicture picks its action from what is visible at
 * that moment.
 */
namespace PipFlock.Meta.Rooms;

public sealed partial class RoomMapItem
{
    private readonly RoomCardFace face;
    private readonly Node locked;
    private readonly Node completed;
    private readonly Slider progressBar;
    private readonly Label progressText;
    /// <summary>
    /// Its visibility doubles as state: LoadRoomUI takes the lock off once it is active, and
    /// PressPicture then enters the room.
    /// </summary>
    private readonly Node UnlockEffect;
    private readonly FaceButton editButton;
    private readonly FaceButton viewButton;
    private readonly FaceButton claimCoins;
    private readonly Node claimCoinsTimer;
    private readonly Label timerCalim;

    internal RoomMapItem(RoomSOS sos, NewRRScreen screen, RomesCollectionScreen roomsCollection)
    {
        const float ButtonY = -125, BarY = -16, Width = 340, Height = 104;
        (this.sos, this.screen, this.roomsCollection) = (sos, screen, roomsCollection);
        // isThemed reads sos, so the fields above must be set first. Odd rooms have the picture on
        // the left: room 1 left, room 2 right.
        face =
            new RoomCardFace(isThemed ? $"ThemedCard{sos.RoomId}" : $"RoomCard{sos.RoomId}", pictureOnLeft: sos.RoomId % 2 == 1);
        face.Heading.Text = Texts.Format("Rooms_Number", sos.RoomId);
        locked = Kit.Picture("icons/lock", 170).Named("Lock").At(0, -85).Node;
        completed = Kit.Picture("icons/check-badge", 104).Named("Completed").At(150, -135).Into(roomImage).Node;
        progressBar = Kit.Bar(Width, out progressText).At(0, BarY);
        // The themed action does nothing outside themed mode. Button and picture share this one
        // delegate, so they cannot drift apart.
        Action edit = isThemed ? ThemedRoomViewAfterComplete : GoToEdit;
        editButton = Kit.Button("Edit", Texts.Get("Rooms_Renovate"), edit, Tone.Green, Width, Height);
        viewButton = Kit.Button("View", Texts.Get("Rooms_View"), ViewRoom, Tone.Blue, Width, Height, "icons/eye");
        claimCoins = Kit.Button("Claim", Texts.Format("Rooms_Claim", DailyCoins), GiveCoins, Tone.Gold, Width, 84, "icons/coin");
        claimCoinsTimer = Kit.Tag("", out timerCalim, 240, "icons/coin").Named("ClaimTimer").At(0, BarY);
        var enter = Kit.Button("Enter", Texts.Get("Rooms_Enter"), EnterRoom, Tone.Green, Width, Height, "icons/lock-open");
        // The enter button sits inside the effect, so showing or hiding the effect does the same
        // to the button.
        UnlockEffect = new Node("Unlock",
            Kit.Sparkles(420, 340),
            new Node("Pulse", enter).At(0, ButtonY).Pulsing(),
            Kit.Confetti(0.8f));
        // Edit and view can share one spot because view needs a completed room and edit an
        // uncompleted one. The same holds for the progress bar and the two coin controls.
        face.Details.Add(locked, progressBar, editButton.At(0, ButtonY), viewButton.At(0, ButtonY),
            claimCoins.At(0, BarY + 6).Hide(), claimCoinsTimer.Hide(), UnlockEffect.Hide());
        Kit.Pressable("Picture", roomImage, () => PressPicture(edit));
        face.Root.Add(this);
    }

    /// <summary>The tag above the name; the themed card counts its period down in it.</summary>
    internal Label Heading => face.Heading;

    private Label titleText => face.Title;
    private Sprite roomImage => face.Picture;

    /// <summary>The picture does what the card's button does; a locked room only rattles its lock.</summary>
    private void PressPicture(Action edit)
    {
        if (UnlockEffect.ActiveSelf)
            EnterRoom();
        else if (roomeCompleted)
            ViewRoom();
        else if (editButton.Node.ActiveSelf)
            edit();
        else
            locked.Bump();
    }

    /// <summary>A room ahead is a grey promise of its first finish; any other is pictured as the player has left it.</summary>
    private void Dress(bool isLocked, RoomData row)
    {
        var design = sos.roomTemplate;
        titleText.Text = RoomSOS.Localised(design.Name);
        // Task numbers count from 1, so task 3 reads Tasks[2]. A locked card does not use the row.
        roomImage.Art = isLocked ? sos.uiSprite : new RoomArt(design, task => row.Tasks[task - 1].Option);
        roomImage.Node.Grey = isLocked;
        // The mask drops the top byte and keeps the lower 24 bits: 0xFF336699 becomes 0x336699.
        face.SetTone(isLocked ? Tone.Night : Tone.From(Color.Hex((int)((uint)design.Colour & 0xffffff))));
        locked.Show(isLocked);
    }
}
