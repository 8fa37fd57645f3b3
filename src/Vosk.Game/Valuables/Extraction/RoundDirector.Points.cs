/*
 * Keeps the round's list of extraction points and lets one be active at a time. A peer asks with
 * RequestExtractionPointActivation; the master checks the request in ExtractionPointActivate and
 * tells all peers, who press the point's button and lock the others. ExtractionPointsUnlock frees
 * them again. ExtractionCompleted counts finished points, and ExtractionCompletedAllCheck
 * announces the last one while it still extracts. View ids name the points in messages, and each
 * peer looks them up in its own list.
 */
namespace Vosk.Game;

public sealed partial class RoundDirector
{
    public required Sound lightsTurnOffSound;

    public readonly List<Node> extractionPointList = [];
    public int extractionPoints;
    public int extractionPointsCompleted;
    public int extractionPointSurplus;
    public int extractionHaulGoal;
    public bool extractionPointActive;
    public ExtractionPoint? extractionPointCurrent;

    /// <summary>Raised as the last point begins to extract, before it pays and is counted.</summary>
    public bool allExtractionPointsCompleted;

    /// <summary>
    /// Skips nodes that are gone, and reads the list anew at each use.
    /// </summary>
    private IEnumerable<ExtractionPoint> Points =>
        extractionPointList.Where(node => node != null).Select(node => node.Get<ExtractionPoint>());

    public void RequestExtractionPointActivation(int viewId) =>
        Network.Call(To.Master, RequestExtractionPointActivationRPC, viewId);

    /// <summary>On the master, activates an idle point of this level, unless another is active.</summary>
    public void ExtractionPointActivate(int viewId)
    {
        var point = PointWithView(viewId);
        // An unknown id finds no point and is ignored, as is a request that comes while another
        // point is active.
        var available = !extractionPointActive && point != null && point.StateIs(ExtractionPoint.State.Idle);
        if (available && KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, ExtractionPointActivateRPC, viewId);
        }
    }

    public void ExtractionPointsLock(Node exceptMe)
    {
        // Changes only this peer's points; the others do the same when ExtractionPointActivateRPC
        // reaches them.
        foreach (var point in Points.Where(point => point.Node != exceptMe))
        {
            point.isLocked = true;
        }
    }

    public void ExtractionPointsUnlock()
    {
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            Network.Call(To.All, ExtractionPointsUnlockRPC);
        }
    }

    public void ExtractionCompleted()
    {
        extractionPointsCompleted++;
        // The tip is offered only while points remain: after the first of 3, but not after the
        // third.
        if (extractionPointsCompleted < extractionPoints && KelmFunc.RunIsLevel())
        {
            FirstTimeTip.Offer(DataDirector.Setting.TutorialMultipleExtractions, "Multiple Extractions", delay: 2f);
        }
    }

    /// <summary>Puts the lights out if the point that is extracting now is the last.</summary>
    public void ExtractionCompletedAllCheck()
    {
        // The point extracting now is not in the count yet, hence the 1: with 3 points this goes
        // on once 2 are completed, and with a single point at once.
        if (KelmFunc.RunIsShop() || extractionPointsCompleted < extractionPoints - 1)
        {
            return;
        }

        // A guest takes the master's word for it: its own recount may pass where the master's fell short.
        if (KelmFunc.IsMasterClientOrSingleplayer())
        {
            // Set here as well as in the RPC, so that it holds on the master as soon as this
            // method returns.
            allExtractionPointsCompleted = true;
            Network.Call(To.All, ExtractionCompletedAllRPC);
        }
    }

    private ExtractionPoint? PointWithView(int viewId) => Points.FirstOrDefault(point => point.View.Id == viewId);

    [Remote(From.Anyone)]
    private void RequestExtractionPointActivationRPC(int viewId) => ExtractionPointActivate(viewId);

    [Remote(From.Master)]
    private void ExtractionPointActivateRPC(int viewId)
    {
        var point = PointWithView(viewId);
        // A peer that cannot find the point changes nothing, and its other points stay unlocked.
        if (point == null)
        {
            return;
        }

        extractionPointActive = true;
        extractionPointCurrent = point;
        point.ButtonPress();
        // The active point is spared, so its own isLocked stays as it was.
        ExtractionPointsLock(point.Node);
    }

    [Remote(From.Master)]
    private void ExtractionPointsUnlockRPC()
    {
        foreach (var point in Points)
        {
            point.isLocked = false;
        }

        // Only the current point is cleared here; extractionPointActive, which bars a new
        // activation, is left as it is.
        extractionPointCurrent = null;
    }

    [Remote(From.Master)]
    private void ExtractionCompletedAllRPC()
    {
        allExtractionPointsCompleted = true;
        AudioScare.instance.PlayImpact();
        lightsTurnOffSound.Play(Node.Position);
        KelmFunc.CameraShake(3f, 1f);
        KelmFunc.CameraShakeImpact(5f, 0.1f);
        // The lights, sound and shakes come in any case, but the tip only in a level.
        if (KelmFunc.RunIsLevel())
        {
            FirstTimeTip.Offer(DataDirector.Setting.TutorialFinalExtraction, "Final Extraction", delay: 0.5f);
        }
    }
}
