namespace Vosk.Game;

/// <summary>Sends a body's pose from its owner, and makes the other peers' copies glide after it.</summary>
public sealed class PoseSynchronizer : Script, IStreamed
{
    private const float SnapDistance = 5f;
    private const float KinematicPace = 0.9f;

    private Body rb = null!;
    private bool m_firstTake;
    private Vector3 m_StoredPosition;
    private Vector3 m_Direction;
    private Vector3 m_NetworkPosition;
    private Quaternion m_NetworkRotation = Quaternion.Identity;
    private float m_Distance;
    private float m_Angle;
    private bool isSleeping;
    private bool teleport;
    private Vector3 smoothedPosition;
    private Quaternion smoothedRotation;
    private Vector3 receivedVelocity;
    private Vector3 receivedAngularVelocity;
    private bool kinematicClientForced;
    private float kinematicClientForcedTimer;

    protected override void OnCreate()
    {
        rb = Get<Body>();
        m_StoredPosition = Node.LocalPosition;
        (smoothedPosition, smoothedRotation) = (Node.Position, Node.Rotation);
    }

    // What moved the body while this was off, such as parking it out of play, was no motion to extrapolate.
    protected override void OnEnable() => (m_firstTake, m_StoredPosition) = (true, Node.Position);

    protected override void OnFrame()
    {
        if (!Network.IsMaster && !View.IsMine && !m_firstTake)
        {
            Follow();
        }

        if (Countdown.Ends(ref kinematicClientForcedTimer))
        {
            kinematicClientForced = false;
        }
    }

    public void OnStream(StateStream stream)
    {
        // What is sent is the pose as it is drawn. The body's own pose stands still between physics steps, and, taken at
        // sends two or three frames apart, it would move the others' copies in jumps of one step here and three there.
        if (stream.IsWriting)
        {
            m_Direction = Node.Position - m_StoredPosition;
            m_StoredPosition = Node.Position;
        }

        isSleeping = stream.Pass(rb.IsSleeping);
        teleport = stream.Pass(teleport) && stream.IsReading;
        var isKinematic = stream.Pass(rb.IsKinematic || kinematicClientForced);
        receivedVelocity = stream.Pass(rb.Velocity);
        receivedAngularVelocity = stream.Pass(rb.AngularVelocity);
        m_NetworkPosition = stream.Pass(Node.Position);
        stream.Sync(ref m_Direction);
        m_NetworkRotation = stream.Pass(Node.Rotation);
        if (stream.IsReading)
        {
            TakeRestState(isKinematic);
            TakePose(lag: (float)Math.Abs(Network.Time - stream.SentTime));
        }
    }

    /// <summary>Moves the body at once. On the owner, it also makes the others snap there.</summary>
    public void Teleport(Vector3 position, Quaternion rotation)
    {
        // The next message carries only the motion since the jump: the others would extrapolate the jump itself,
        // and see the body land far beyond where it was put.
        (teleport, m_StoredPosition) = (true, position);
        (rb.Position, rb.Rotation) = (m_NetworkPosition, m_NetworkRotation) = (position, rotation);
        kinematicClientForcedTimer = 0f;
        isSleeping = false;
        rb.Wake();
    }

    /// <summary>For a while, has the others treat the body as kinematic whatever it is here.</summary>
    public void KinematicClientForce(float time) => (kinematicClientForced, kinematicClientForcedTimer) = (true, time);

    private void TakeRestState(bool isKinematic)
    {
        if (isSleeping && !rb.IsSleeping && !rb.IsKinematic)
        {
            rb.Sleep();
        }
        else if (!isSleeping)
        {
            rb.Wake();
        }

        rb.IsKinematic = isKinematic || isSleeping;
    }

    private void TakePose(float lag)
    {
        if (m_firstTake)
        {
            m_firstTake = false;
            m_Distance = m_Angle = 0f;
            Snap();
            return;
        }

        m_NetworkPosition += m_Direction * lag;
        m_Distance = Vector3.Distance(Node.Position, m_NetworkPosition);
        m_Angle = Quaternion.Angle(Node.Rotation, m_NetworkRotation);
        teleport |= m_Distance > SnapDistance;
    }

    private void Follow()
    {
        if (isSleeping)
        {
            if (!rb.IsAt(m_NetworkPosition, m_NetworkRotation))
            {
                Snap();
            }
        }
        else if (teleport)
        {
            teleport = false;
            Snap();
        }
        else
        {
            Glide();
        }
    }

    private void Snap() =>
        (rb.Position, rb.Rotation) = (smoothedPosition, smoothedRotation) = (m_NetworkPosition, m_NetworkRotation);

    private void Glide()
    {
        rb.Interpolate = true;
        var share = Time.Delta * Network.StreamsPerSecond;
        if (rb.IsKinematic)
        {
            smoothedPosition = Calc.MoveTowards(
                smoothedPosition,
                m_NetworkPosition,
                m_Distance * share * KinematicPace
            );
            smoothedRotation = Calc.RotateTowards(smoothedRotation, m_NetworkRotation, m_Angle * share * KinematicPace);
        }
        else
        {
            smoothedPosition = Calc.Lerp(rb.Position, m_NetworkPosition, share);
            smoothedRotation = Calc.Slerp(rb.Rotation, m_NetworkRotation, share);
            (rb.Velocity, rb.AngularVelocity) = (receivedVelocity, receivedAngularVelocity);
        }

        rb.MovePosition(smoothedPosition);
        rb.MoveRotation(smoothedRotation);
    }
}
