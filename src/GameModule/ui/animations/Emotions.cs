/*
 * Shows one face at a time through Show, which stops the old swing before starting the next; Start
 * only sets the first face swinging.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;

/// <summary>Switches between faces; the face shown bobs back and forth for ever.</summary>
public sealed class Emotions : Component
{
    public SceneObject[] faces = [];
    public Vector3 moveDir;
    /// <summary>
    /// Passed on as the seconds of one swing, so a larger value moves slower.
    /// </summary>
    public float moveSpeed = 1f;
    public Ease moveEase = Ease.InOutSine;

    protected override void Start()
    {
        if (faces.Length > 0) Swing(faces[0], 2f * moveSpeed);
    }

    /// <summary>
    /// The index must lie within faces; a bad one throws after every face has been switched off.
    /// </summary>
    public void Show(int index)
    {
        foreach (var face in faces)
        {
            face.SetActive(false);
            // Swings loop without end, so one left running would compete with the new swing when
            // its face is shown again.
            face.KillTweens();
        }
        faces[index].SetActive(true);
        Swing(faces[index], moveSpeed);
    }

    public void ReturnToStandart() => Show(0);

    void Swing(SceneObject face, float seconds) =>
        face.TweenLocalPosition(moveDir, seconds).SetEase(moveEase).SetLoops(-1, LoopType.Yoyo);
}
