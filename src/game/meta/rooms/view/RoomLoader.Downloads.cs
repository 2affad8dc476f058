/*
 * Gets the design of a room and hands it to a callback, at once for a built-in room and otherwise
 * by downloading until a try succeeds. Obtain is the routine that LoadRoom and LoadViewRoom start,
 * and each of its tries runs a Watchdog beside it that releases the download when a probe finds no
 * connection. The loads share the missing-room picture and the loading panel, so a load that is
 * dropped midway must go through Abandon to clear them.
 */
namespace PipFlock.Meta.Rooms;

// Getting hold of a room that is not built in.
public sealed partial class RoomLoader
{
    private const float WatchdogInterval = 3;

    /// <summary>Stands in for a room that could not be fetched.</summary>
    private readonly Node missingRoom = Kit.Column(170,
        Kit.Picture("splash/mascot-sleepy", 300).Swaying(2),
        Kit.Label(Texts.Get("Rooms_Missing"), Theme.Caption, 660, lines: 2)).Named("MissingRoom").At(0, 186).Hide();

    /// <summary>The last download started.</summary>
    public RoomDownload handle { get; private set; } = RoomDownload.None;

    private static RoomContentManager Content => RoomContentManager.Required;

    protected override void OnDestroy()
    {
        if (!handle.IsDone)
            Log.Info("Out of main menu");
    }

    /// <summary>Keeps trying until the room is there. The player is told of the first failure only.</summary>
    private IEnumerable<Wait> Obtain(RoomSOS sos, Action<RoomDesign> place)
    {
        missingRoom.Hide();
        if (sos.isInGameRoom)
        {
            place(sos.roomTemplate);
            yield break;
        }

        yield return Wait.Until(() => Content.isReady);
        var panel = LoadingAssetsUI.Required;
        panel.ShowLoadingAssetsPanel();
        for (bool isFirstTry = true; ; isFirstTry = false)
        {
            // The loop and its watchdog go by the local variable, because another load may
            // overwrite handle in the meantime.
            var download = handle = Request(sos);
            StartRoutine(Watchdog(download));
            while (!download.IsDone)
            {
                panel.UpdatePercentage(download.Percent);
                yield return Wait.NextFrame;
            }

            // The loop above tests IsDone before it reports, so the final percentage is passed on
            // here.
            panel.UpdatePercentage(download.Percent);
            panel.HideLoadingAssetsPanel();
            // Set again after each try, so the picture stays up during a retry and goes when one
            // ends without failure.
            missingRoom.Show(download.HasFailed);
            if (download.Result is { } design)
            {
                place(design);
                yield break;
            }

            if (isFirstTry)
                MenuManager.Instance?.AddLabelRed(Texts.Get("Rooms_NoInternet"));
            // The count is read before the check starts, so a reconnection that comes during that
            // call still ends the wait.
            int reconnections = Content.Reconnections;
            Content.StartCheckForDownloadCurrentAndAheadRooms(afterFailure: !Content.noInternet);
            yield return Wait.Until(() => Content.Reconnections != reconnections);
        }
    }

    private static RoomDownload Request(RoomSOS sos)
    {
        var download = Content.Download(sos);
        // The download is requested in either case; here the list only picks the log lines and is
        // kept free of duplicates.
        if (Content.loadedAssets.Contains(sos.roomAssetReference))
        {
            Log.Info("Asset in Loaded assets");
            Log.Info(download.IsDone ? "Asset IsDone Instaniating" : "Asset Is Not Done Loading");
        }
        else
        {
            Log.Info("Try Load Asset");
            Content.loadedAssets.Add(sos.roomAssetReference);
        }

        return download;
    }

    private static IEnumerable<Wait> Watchdog(RoomDownload download)
    {
        while (!download.IsDone)
        {
            var probe = Content.CheckInternetConnectivity();
            yield return Wait.For(probe);
            if (!probe.Result)
                download.Release();
            // The pause starts when the probe has answered, so the probes of one download don't
            // overlap.
            yield return Wait.Seconds(WatchdogInterval);
        }
    }

    private void Abandon(Job? obtaining)
    {
        // A finished load is left alone, since the picture and panel may by now be in use by the
        // other one.
        if (obtaining is not { IsRunning: true })
            return;
        obtaining.Cancel();
        missingRoom.Hide();
        LoadingAssetsUI.Instance?.HideLoadingAssetsPanel();
    }
}
