using System.Numerics;
using Rally.Engine;

namespace Rally.Game.Players;

/// <summary>A trail of small images behind the finger; each image takes the place its predecessor had last frame.</summary>
public class FingerTrail : Behaviour
{
    /// <summary>The trail's images, head first.</summary>
    public Transform[] sprites = [];

    /// <summary>Frames since the finger went down, counting the images switched on.</summary>
    public int index;

    protected override void OnStart() => Disable();

    protected override void OnUpdate()
    {
        if (Input.PointerHeld)
        {
            if (index < sprites.Length) sprites[index].SceneObject.SetActive(true);
            for (var i = sprites.Length - 1; i >= 1; i--)
                if (sprites[i].SceneObject.ActiveSelf) sprites[i].Position = sprites[i - 1].Position;
            if (sprites.Length > 0)
            {
                var p = Input.PointerPosition;
                sprites[0].Position = new Vector3(p.X, p.Y, 0f);
            }
            index++;
        }
        else if (Input.PointerUp)
        {
            index = 0;
            Disable();
        }
    }

    public void Disable()
    {
        foreach (var s in sprites) s.SceneObject.SetActive(false);
    }
}
