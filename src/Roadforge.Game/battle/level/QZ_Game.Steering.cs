namespace Roadforge.Game;

// Steering and the camera.
public sealed partial class QZ_Game
{
    const float ZoomPerSecond = 2;
    const float FollowGain = 2.5f;

    public required Rect m_Car_Range;
    public required (float Least, float Most) m_Camera_Range;

    /// <summary>A second camera on the standing car, for the handbook.</summary>
    public required Node m_Camera_Obj_2;

    /// <summary>The zoom of the level start runs.</summary>
    public bool isMove;

    public bool isSprint;

    /// <summary>The world x of the screen's top right corner when the last zoom settled.</summary>
    public float m_ScreenWidth;

    /// <summary>The world y of that corner.</summary>
    public float m_ScreenHeight;

    bool hasGrip;
    Vector2 startMousePos;
    Vector2 startCarPos;
    Vector2 endMousePos;
    Vector2 endCarPos;

    static Node m_Camera_Obj => Camera.Main.Node;

    public void OnCameraStartSprint()
    {
        MoveCamera(0, seconds: 1);
        isSprint = true;
    }

    public void OnCameraEndSprint() => isSprint = false;

    public void OnCameraUpgrade() => MoveCamera(StartPlace.Y - 0.9f, seconds: 0.8f).OnComplete(OnCameraComplete);

    /// <summary>A hook for the scene; the game has nothing to do here.</summary>
    public void OnCameraComplete() { }

    public void OnCameraUpgrade_1() => MoveCamera(StartPlace.Y - 0.05f, seconds: 0.8f);

    static Tween MoveCamera(float y, float seconds) => m_Camera_Obj.TweenPosition(new(0, y), seconds).Eased(Ease.OutQuart);

    static void ResetCamera()
    {
        Camera.Main.Size = StaticData.cameraSize_Init;
        m_Camera_Obj.KillTweens();
        m_Camera_Obj.Position = EntryPlace;
    }

    void OnCameraPlay()
    {
        speed = CruisingSpeed;
        MoveCamera(0, seconds: 1);
    }

    void Steer()
    {
        var pointer = Pointer.Current;
        var canSteer = IsUndecided && !isPause && !isExperienceCarAnim;
        if (canSteer && pointer.IsHeld && Car_Obj is { } car)
        {
            Drag(car, Camera.Main.ScreenToWorld(pointer.Position));
            return;
        }

        // Only a finger that has steered pauses: the lift that clicks a revive or a replay does not.
        if (canSteer && hasGrip && !isNewbie)
            OnGamePause();
        hasGrip = false;
    }

    /// <summary>Moves the car by as much as the finger has moved since it took hold, never to the finger.</summary>
    void Drag(Node car, Vector2 finger)
    {
        // The finger may have been down for a while: what counts as the press is the first frame in which it can steer.
        if (!hasGrip)
            (hasGrip, startMousePos, startCarPos) = (true, finger, car.Position);
        else if (car.Position.Y != endCarPos.Y)
            (startMousePos.Y, startCarPos.Y) = (endMousePos.Y, car.Position.Y); // It is rising after a revive.

        endMousePos = finger;
        var target = startCarPos + (finger - startMousePos);
        if (!isSprint)
            FollowWithCamera(target.X);
        car.Position = endCarPos = Vector2.Clamp(target, m_Car_Range.Min, m_Car_Range.Max);
    }

    void FollowWithCamera(float targetX)
    {
        var pace = Time.Delta * StaticData.camerMoveSpeed;
        var x = m_Camera_Obj.Position.X;
        if (x > targetX)
            x -= pace;
        x += pace * (targetX - x) * FollowGain;
        m_Camera_Obj.Position = new(Math.Clamp(x, m_Camera_Range.Least, m_Camera_Range.Most), 0);
    }

    void Zoom()
    {
        if (isMove)
            OnCameraSize();
        if (isPlay && isSprint)
            OnCameraSize_2();
        else if (isPlay)
            OnCameraSize_3();
    }

    void OnCameraSize() => isMove = !ZoomToward(StaticData.cameraSize_Game, direction: 1);

    void OnCameraSize_2() => ZoomToward(StaticData.cameraSize_Sprint, direction: 1);

    void OnCameraSize_3() => ZoomToward(StaticData.cameraSize_Game, direction: -1);

    /// <summary>Grows or shrinks the view. A size that is past the goal snaps to it, and the result is true.</summary>
    bool ZoomToward(float goal, int direction)
    {
        var camera = Camera.Main;
        var wayLeft = (goal - camera.Size) * direction;
        if (wayLeft > 0)
            camera.Size += direction * ZoomPerSecond * Time.StepSeconds;
        if (wayLeft >= 0)
            return false;
        camera.Size = goal;
        OnScreenInit();
        return true;
    }

    void OnScreenInit()
    {
        var corner = Camera.Main.ScreenToWorld(Screen.Size);
        (m_ScreenWidth, m_ScreenHeight) = (corner.X, corner.Y);
    }
}
