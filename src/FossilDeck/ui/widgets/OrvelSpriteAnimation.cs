/// <summary>Shows a list of sprites, one after another, on its object's picture.</summary>
public sealed class OrvelSpriteAnimation : SceneComponent
{
    private Picture ImageSource = null!;
    private int mCurFrame;
    /// <summary>
    /// Seconds gathered towards the next picture, growing only while the animation plays and has
    /// frames; Pause and Stop leave it as it is.
    /// </summary>
    private float mDelta;

    [Stored] public float FPS = 5;
    [Stored] public List<Sprite> SpriteFrames = [];
    [Stored] public bool IsPlaying;
    [Stored] public bool Foward = true;
    [Stored] public bool AutoPlay;
    [Stored] public bool Loop;
    [Stored] public bool RequaireNativeSize = true;

    public int FrameCount => SpriteFrames.Count;

    public void Play() => (IsPlaying, Foward) = (true, true);

    public void PlayReverse() => (IsPlaying, Foward) = (true, false);

    public void Pause() => IsPlaying = false;

    public void Resume() => IsPlaying = true;

    public void Stop()
    {
        SetSprite(mCurFrame = 0);
        Pause();
    }

    public void Rewind()
    {
        SetSprite(mCurFrame = 0);
        Play();
    }

    /// <summary>
    /// Leaves mCurFrame alone, so callers set that themselves; idx must lie from 0 to FrameCount -
    /// 1.
    /// </summary>
    public void SetSprite(int idx)
    {
        ImageSource.Sprite = SpriteFrames[idx];
        if (RequaireNativeSize)
            ImageSource.SizeToSprite();
    }

    protected override void Wake() => ImageSource = Owner.Require<Picture>();

    /// <summary>
    /// AutoPlay overrides the stored IsPlaying and plays forward; without it nothing plays yet, and
    /// Foward keeps its stored value.
    /// </summary>
    protected override void Start() => (IsPlaying, Foward) = (AutoPlay, AutoPlay || Foward);

    protected override void Step()
    {
        if (!IsPlaying || FrameCount == 0 || (mDelta += Clock.Delta) <= 1 / FPS)
            return;

        // The surplus is dropped, so a long frame still moves on by one picture.
        mDelta = 0;
        // With four frames, forward from 3 gives 4, which Loop turns into 0, and backward from 0
        // gives -1, which becomes 3. Without Loop the last picture stays and the index rests at 4
        // or -1.
        mCurFrame += Foward ? 1 : -1;
        if (mCurFrame >= 0 && mCurFrame < FrameCount)
            SetSprite(mCurFrame);
        else if (Loop)
            SetSprite(mCurFrame = mCurFrame < 0 ? FrameCount - 1 : 0);
        else
            IsPlaying = false;
    }
}
