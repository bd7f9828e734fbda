namespace Brisel.VYX;

/// <summary>Builds the cloud save record from the rule objects; its writers come with the cloud save.</summary>
public class SaveDataService
{
    protected readonly HeroCore heroCore;
    protected readonly GalleryCore galleryCore;
    protected readonly ArtifactCore artifactCore;

    public SaveDataService(HeroCore heroCore, GalleryCore galleryCore, ArtifactCore artifactCore)
    {
        this.heroCore = heroCore;
        this.galleryCore = galleryCore;
        this.artifactCore = artifactCore;
    }
}
