namespace Orvel.Resource;

public enum AvatarPartType
{
    luomo,
    hair,
    face,
    eye,
    kaijia,
}
