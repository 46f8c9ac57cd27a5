namespace Tilo.Game;

public static class ContactExtensions
{
    extension(Contact contact)
    {
        public bool IsHero => contact.Tag == Tags.Player;

        /// <summary>Whether the other side is one of the hero's shots.</summary>
        public bool IsBullet => contact.Tag == Tags.Bullet;
    }
}
