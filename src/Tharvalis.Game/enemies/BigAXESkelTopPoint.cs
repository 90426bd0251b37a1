using System.Numerics;
using Tharvalis.Engine;

namespace Tharvalis.Game.Enemies;

/// <summary>
/// The big-axe skeleton's head: while the hero stands on it he cannot run, and every physics step
/// the skeleton is asked to slide out from under him on the side picked when he landed. He gets his
/// speed back 0.3 s after he steps off.
/// </summary>
public sealed class BigAXESkelTopPoint : Component, ITopPoint
{
    public const float HeroSpeedFactor = 71.7f;

    public GameObject? Tharvalis;
    public Transform? Tharvalistransform;
    public int number1;
    public bool git2;
    public GameObject? parent;
    public float movespeed;
    public BigAxeSkelEnemyLogic? logic;
    public bool devam1;
    public bool devam2;
    public bool collisionstayveenteriptal;
    public bool calıstır;
    public Rigidbody2D? rb;
    public Hareket? hareketscript;

    bool ITopPoint.SlideLeft { get => devam1; set => devam1 = value; }
    bool ITopPoint.SlideRight { get => devam2; set => devam2 = value; }
    bool ITopPoint.Sliding { get => git2; set => git2 = value; }
    Vector3 ITopPoint.LeftTarget => parent?.Transform.Position ?? Vector3.Zero;
    Vector3 ITopPoint.RightTarget => parent?.Transform.Position ?? Vector3.Zero;

    public override void OnFirstFrame()
    {
        Tharvalistransform = Tharvalis?.Transform;
        logic = parent?.GetComponent<BigAxeSkelEnemyLogic>();
        rb = parent?.GetComponent<Rigidbody2D>();
        hareketscript = Tharvalis?.GetComponent<Hareket>();
    }

    public override void OnCollisionBegin(Collision2D collision) => Began(collision.GameObject);
    public override void OnTriggerBegin(Collider2D other) => Began(other.GameObject);
    public override void OnCollisionStay(Collision2D collision) => Stays(collision.GameObject);
    public override void OnTriggerStay(Collider2D other) => Stays(other.GameObject);
    public override void OnCollisionEnd(Collision2D collision) => Ended(collision.GameObject);
    public override void OnTriggerEnd(Collider2D other) => Ended(other.GameObject);

    private void Began(GameObject other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        Log("degdıı");
        rastgele();
    }

    private void Stays(GameObject other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        if (hareketscript != null) hareketscript.hız = 0f;
        if (number1 == 2)
        {
            devam2 = true;
            git2 = true;
        }
        else if (number1 == 1)
        {
            devam1 = true;
            git2 = true;
        }
    }

    private void Ended(GameObject other)
    {
        if (!other.CompareTag(Tags.Player)) return;
        Invoke(nameof(hareketgeriacma), 0.3f);
        number1 = 0;
    }

    /// <summary>A new random side: 1 left, 2 right.</summary>
    public void rastgele() => number1 = World.Random.Range(1, 3);

    /// <summary>Gives the hero his running speed back.</summary>
    public void hareketgeriacma()
    {
        if (hareketscript != null) hareketscript.hız = HeroSpeedFactor;
    }

    /// <summary>Turns the skeleton round (nothing calls it).</summary>
    public void flipleft()
    {
        if (parent != null) EnemyMotion.Turn(parent.Transform);
    }
}
