/*
 * The tracker's display and target work, called from OnFrame in the order DisplayLogic,
 * TargetLogic, Look. DisplayLogic refreshes targetPosition and the reading on each machine.
 * TargetLogic and Look run on the master: one drops targets that are found or lost, the other
 * searches at intervals and sends its choice through SetTarget. They share currentTarget,
 * hasTarget and displayOverrideTimer, which holds back both reading and search while a message is
 * up.
 */
namespace Vosk.Game;

public sealed partial class ItemTracker
{
    private void DisplayLogic()
    {
        if (Showing)
        {
            display.Material.Offset += new Vector2(0f, 2f * Time.Delta);
            if (IsMaster)
            {
                // The master alone drains the battery, so the cost does not grow with the number
                // of players: ten seconds of display take 5.
                itemBattery.batteryLife -= DisplayDrain * Time.Delta;
            }
        }
        else
        {
            displayText.Text = "--";
        }

        // Zero counts as still running, so a timer that TargetLogic has set to 0 gets the neutral
        // look back in the next frame. After that it rests below zero.
        if (displayOverrideTimer >= 0f)
        {
            displayOverrideTimer -= Time.Delta;
            if (displayOverrideTimer <= 0f)
            {
                displayText.Text = "--";
                displayText.FaceColor = colorScreenNeutral;
                display.Material.Color = colorScreenNeutral.WithAlpha(0.2f);
                displayLight.Color = colorScreenNeutral;
            }
        }

        // A valuable is tracked by its body's centre, an extraction point by its node. With
        // neither, the last position stays.
        if (trackerType == TrackerType.Valuable && currentTargetPhysGrabObject != null)
        {
            targetPosition = currentTargetPhysGrabObject.centerPoint;
        }
        else if (trackerType == TrackerType.Extraction && currentTarget != null)
        {
            targetPosition = currentTarget.Position;
        }

        ShowDistance();
        // The display follows the switch on these impulses only, so Showing can lag behind On by a
        // few frames.
        if (KelmFunc.FPSImpulse15())
        {
            display.Node.Active = On;
        }
    }

    /// <summary>A new distance stays up for a second before the next may replace it.</summary>
    private void ShowDistance()
    {
        // Returning here also keeps the distance from overwriting a message.
        if (changeDigitTimer > 0f || displayOverrideTimer > 0f)
        {
            changeDigitTimer -= Time.Delta;
            return;
        }

        if (!hasTarget || !Showing)
        {
            displayText.Text = "--";
            return;
        }

        // 2.5 m shows as 2 and 3.5 m as 4.
        var digit = Metres(Vector3.Distance(nozzleTransform.Position, targetPosition));
        // The sound and the one-second hold come with a changed number, so standing still is
        // silent.
        if (digit != prevDigit)
        {
            changeDigitTimer = DigitHold;
            digitSwap.Play(display.Node.Position);
            prevDigit = digit;
        }

        displayText.Text = digit.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void TargetLogic()
    {
        if (!IsMaster)
        {
            return;
        }

        if (!On)
        {
            currentTarget = null;
            hasTarget = false;
            // Cuts short any message, so that switching off takes effect at once.
            displayOverrideTimer = 0f;
            return;
        }

        if (trackerType == TrackerType.Extraction)
        {
            hasTarget = currentTarget != null;
            return;
        }

        // The target was discovered, so the hunt ended well. Clearing hasTarget here also keeps
        // the next test from reporting the same target as lost.
        if (currentTarget != null && hasTarget && currentTarget.Get<ValuableObject>() is { discovered: true })
        {
            CurrentTargetUpdate(true);
            currentTarget = null;
            hasTarget = false;
        }

        // hasTarget without a target node means that the target went away during the hunt. It is
        // reported only while someone holds the tracker.
        if (currentTarget == null && hasTarget && physGrabObject.grabbed)
        {
            CurrentTargetUpdate(false);
            hasTarget = false;
        }
    }

    private void Look()
    {
        if (itemBattery.batteryLife <= 0f)
        {
            return;
        }

        timer += Time.Delta;
        // A search is made a little over every two seconds, as the overlap query is too broad to
        // repeat each frame.
        if (timer <= Search)
        {
            return;
        }

        timer = 0f;
        if (trackerType == TrackerType.Valuable)
        {
            LookForValuable();
        }
        else
        {
            LookForExtraction();
        }
    }

    /// <summary>The nearest undiscovered valuable that nobody holds and no cart carries.</summary>
    private void LookForValuable()
    {
        // Dropped first and set again only on success, so an empty search silences the beeps and
        // blanks the distance.
        hasTarget = false;
        // With a target already known it looks 15 units around instead of 30.
        var range = currentTarget == null ? FarRange : NearRange;
        var best = float.MaxValue;
        PhysGrabObject? found = null;
        foreach (var collider in Physics.OverlapSphere(Node.Position, range, KelmFunc.LayerMaskGetPhysGrabObject()))
        {
            var valuable = collider.Node.FindAbove<ValuableObject>();
            if (valuable == null || valuable.discovered)
            {
                continue;
            }

            var body = valuable.Get<PhysGrabObject>();
            var knocks = valuable.Get<PhysGrabObjectImpactDetector>();
            var distance = Vector3.Distance(body.centerPoint, nozzleTransform.Position);
            // Distance runs from the nozzle to the body's centre, though the sphere is centred on
            // the item. Several colliders of one valuable do no harm, as an equal distance does
            // not replace the best.
            if (distance < best && !body.grabbed && !knocks.inCart)
            {
                best = distance;
                found = body;
            }
        }

        if (found == null)
        {
            return;
        }

        currentTarget = found.Node;
        currentTargetPhysGrabObject = found;
        hasTarget = true;
        // The fields above already serve this machine; this passes the choice to the others.
        SetTarget(found.Get<NetworkView>().Id);
    }

    private void LookForExtraction()
    {
        hasTarget = false;
        var point = KelmFunc.ExtractionPointGetNearestNotActivated(nozzleTransform.Position);
        if (point == null)
        {
            return;
        }

        currentTarget = point.Node;
        hasTarget = true;
        SetTarget(point.View.Id);
    }
}
