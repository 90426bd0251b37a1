/*
 * Walks an enemy straight at the hero and moves it aside when its head, tepenokta, asks for it.
 * While git2 is set on the head, OnFrame holds the walk; devam1 or devam2 there runs sola() or
 * saga() each frame until Slide reaches its goal and lowers git2. Walk and slide set the Transform
 * directly, while the collision callbacks only switch the body's constraints.
 */
using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// A follower that always walks at the hero (it has no reach and no attack), turns once each
/// time he crosses to its other side, and slides aside when he lands on its head.
/// </summary>
public sealed class EnemyLogicleftones : Component
{
    public GameObject? Tharvalis;
    public Transform? Tharvalistransform;
    public float movespeed = 2.5f;
    public float movespeed2 = 12f;
    public Rigidbody2D? rb;
    public Animator? tharvalisanimasyon;
    public bool buyuktur;
    public float yfarkı;
    public bool git = true;
    public GameObject? child;
    public tepenoktası? tepenokta;
    public bool devam1tamam;
    public bool devam2tamam;
    public bool flipLeft;
    public Vector3 position;
    public float Inputvalue;
    public bool left;
    public bool right;
    /// <summary>
    /// Works as a permit to turn when the hero goes right, not as the facing: it becomes true while
    /// he stays on the left and false once that turn is made.
    /// </summary>
    public bool m_facingright = true;

    public override void OnCreate() => position = Transform.Position;

    public override void OnFirstFrame()
    {
        Tharvalistransform = Tharvalis?.Transform;
        tharvalisanimasyon = Tharvalis?.GetComponent<Animator>();
        rb = GetComponent<Rigidbody2D>();
        tepenokta = child?.GetComponent<tepenoktası>();
        // With the hero starting on the right this is true, which holds back any turn until he
        // first goes left.
        if (Tharvalistransform != null) right = position.X < Tharvalistransform.Position.X;
    }

    public override void OnFrame()
    {
        if (Tharvalistransform == null) return;
        float px = Tharvalistransform.Position.X, x = Transform.Position.X;
        if (px > x && !right)
        {
            if (m_facingright)
            {
                EnemyMotion.Turn(Transform);
                left = false;
                m_facingright = false;
            }
        }
        else if (px < x)
        {
            m_facingright = left;
            if (!left)
            {
                EnemyMotion.Turn(Transform);
                left = true;
                right = false;
            }
        }

        // A missing head counts as not sliding, so the walk goes on without one.
        git = !(tepenokta?.git2 ?? false);
        if (git)
        {
            var next = EnemyMotion.MoveTowards(Transform.Position2D, Tharvalistransform.Position2D, movespeed * Time.DeltaTime);
            Transform.Position = new Vector3(next, 0f);
        }

        if (tepenokta == null) return;
        if (tepenokta.devam1) sola();
        // Slide sets this flag on arrival, so the request is withdrawn in the same frame; left
        // standing, it would start the slide again in the next.
        if (devam1tamam)
        {
            tepenokta.devam1 = false;
            devam1tamam = false;
        }
        if (tepenokta.devam2) saga();
        if (devam2tamam)
        {
            tepenokta.devam2 = false;
            devam2tamam = false;
        }
    }

    public void sola() => Slide(-tepenoktası.SideStep, ref devam1tamam);

    public void saga() => Slide(tepenoktası.SideStep, ref devam2tamam);

    private void Slide(float side, ref bool done)
    {
        if (Tharvalistransform == null) return;
        // The goal moves with the hero but stays at the enemy's own height. At speed 12, a frame
        // of 0.02 s allows a step of 0.24.
        var goal = new Vector2(Tharvalistransform.Position.X + side, Transform.Position.Y);
        var next = EnemyMotion.MoveTowards(Transform.Position2D, goal, movespeed2 * Time.DeltaTime);
        Transform.Position = new Vector3(next, 0f);
        if (Vector2.Distance(next, goal) <= 0.00001f)
        {
            done = true;
            if (tepenokta != null) tepenokta.git2 = false;
        }
    }

    public override void OnCollisionStay(Collision2D collision)
    {
        // Assigning Constraints replaces the whole set, so FreezeRotation is repeated here and on
        // release; without it the body could tip over.
        if (collision.GameObject.CompareTag(Tags.Player) && rb != null)
            rb.Constraints = RigidbodyConstraints2D.FreezePositionX | RigidbodyConstraints2D.FreezeRotation;
    }

    public override void OnCollisionEnd(Collision2D collision)
    {
        if (collision.GameObject.CompareTag(Tags.Player) && rb != null) rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
    }
}
