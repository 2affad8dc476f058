/*
 * Toggles floor switches and, once a whole group is lit, removes its switches and hits the pieces
 * on and around them. SwitchOnOff flips one cell and notes its group; CheckSavedGroups later tests
 * the noted groups, empties the list and destroys the complete ones. A group is the set of cells
 * that have a switch layer and share a waterTileValue, so clearing switchLayer takes a cell out of
 * its group.
 */
using PipFlock.Events.Daily;

namespace PipFlock.Elements;

/// <summary>Switches: play on one toggles it, and a group that is all lit blows up the pieces on and around it.</summary>
public sealed class GB_Switch : ElementHandler
{
    private const float StepTime = 0.5f;

    /// <summary>The groups in which a switch was lit since the last check, in that order.</summary>
    private readonly List<int> switchesgroupesLitSaved = [];

    public void AddArt(ContainerGrid cell, PlayerType type)
    {
        if (type != PlayerType.Switch)
            return;
        cell.waterTileValue = Level.WaterAt(cell.GridX, cell.GridZ)!.TileWaterValue;
        cell.switchLayer = new SwitchLayer().OnNode().Into(cell);
    }

    public void SwitchOnOff(ContainerGrid cell)
    {
        if (cell.switchLayer is not { } view)
            return;
        // With SwitchTriggerOnce a lit switch stays lit; without it a second play turns it off.
        cell.isSwitchedOn = !cell.isSwitchedOn || ABTestManager.GamePlayMechanics.SwitchTriggerOnce;
        view.ShowLit(cell.isSwitchedOn);
        Sound?.PlaySwitchToggleEvent();
        if (cell.isSwitchedOn && !switchesgroupesLitSaved.Contains(cell.waterTileValue))
            switchesgroupesLitSaved.Add(cell.waterTileValue);
    }

    public bool CheckSavedGroups()
    {
        // Tested here rather than on the toggle, because a noted group may have lost a light
        // since.
        var complete = switchesgroupesLitSaved.FindAll(CheckSwitchGroupIsAllLit);
        switchesgroupesLitSaved.Clear();
        foreach (int group in complete)
        {
            Log.Info("Lit Group Complete index " + group);
            // Counted before the group is destroyed, since afterwards no cell belongs to it and
            // the count would be 0.
            Goals.Switch -= GetGroupCount(group);
            GB.Goal.UpdateGoaldsText(false);
            DestroyCompleteSwitchGroup(group);
        }

        return FinishStep(complete.Count > 0, StepTime, () => GB.doneSwitch = true);
    }

    private bool CheckSwitchGroupIsAllLit(int group) => CellsOf(group).All(cell => cell.isSwitchedOn);

    private int GetGroupCount(int group) => CellsOf(group).Count();

    private IEnumerable<ContainerGrid> CellsOf(int group) =>
        GB.Cells.Where(cell => cell.switchLayer is not null && cell.waterTileValue == group);

    private void DestroyCompleteSwitchGroup(int group)
    {
        List<BallManager?> targets = [];
        foreach (var cell in CellsOf(group))
        {
            FXManager.Instance?.Switch(cell.Position + new Vector3(0, 0.5f, 0));
            Sound?.PlaySwitchBreakEvent();
            QuestsUtils.Report(DailyQuest.BreakSwitch);
            targets.AddRange([cell.GetBall(), .. GB.GetEightNaighbours(cell.GridX, cell.GridZ)]);
            cell.switchLayer!.Blow();
            cell.switchLayer = null;
        }

        // Neighbouring switches share surrounding pieces, hence Distinct; OfType drops the empty
        // cells.
        HitUnmarked(targets.OfType<BallManager>().Distinct());
    }
}
