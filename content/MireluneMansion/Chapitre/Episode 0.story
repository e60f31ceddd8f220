// Chapter 1: moving into Mirelune Mansion. Three contacts, a paid reply, a first post on Vazaduriz.
title: Chapitre 1
title.en: Chapter 1
player: Player
actors: Nadia, Oscar, Vavo, Player_
var: NamePlayer = ""
var: Theo = ""
var: PullNadia = false
var: Curiosite = 0
var: OscarAmi = false
emphasis: 1 #C0392B bold

@Conv Nadia
Nadia: Alors [var=NamePlayer], ça y est ? Tu as les clés du manoir ?
  en: So [var=NamePlayer], that's it? You've got the keys to the mansion?
Nadia: Raconte ! Il paraît que c'était une maison de famille avant d'être une résidence.
  en: Tell me everything! Apparently it was a family house before it became a residence.
> Oui ! Ma chambre donne sur le parc.
  en: Yes! My room looks out over the park.
  do: Curiosite += 0
  Nadia: Je suis tellement jalouse.
    en: I'm so jealous.
> Oui... mais le couloir du deuxième étage est bizarre.
  en: Yes... but the second-floor hallway is weird.
  do: Curiosite += 1
  Nadia: Bizarre comment ?
    en: Weird how?
Player_: Il fait froid ici. J'aurais dû prendre un pull.
  en: It's cold in here. I should have brought a jumper.
Nadia: Tu veux que je t'envoie le mien ? Le vert, celui que tu m'empruntes tout le temps.
  en: Want me to send you mine? The green one you always borrow.
> OBJ=¤OBJ=PullNadia¤Oui, envoie-le-moi !
  en: OBJ=¤OBJ=PullNadia¤Yes, send it over!
  do: PullNadia = true
  -> pull
> Non, ça ira, je vais survivre.
  en: No, it's fine, I'll survive.
  -> voisin

== pull
Nadia: Il part demain matin. Et tu me le rends, cette fois !
  en: It ships tomorrow morning. And this time you give it back!
@EndPaidContent
-> voisin

== voisin
@Delay 2
@Conv Oscar
Oscar: Salut ! Je suis Oscar, chambre 12, juste à côté de la tienne.
  en: Hi! I'm Oscar, room 12, right next to yours.
Oscar: Le gardien m'a dit qu'une nouvelle arrivait. Bienvenue à Mirelune !
  en: The caretaker told me someone new was arriving. Welcome to Mirelune!
> Merci ! Tu es là depuis longtemps ?
  en: Thanks! Have you been here long?
  do: OscarAmi = true
  Oscar: Deux ans. Assez pour connaître tous les bruits de la maison.
    en: Two years. Long enough to know every noise the house makes.
> Tu sais pourquoi le deuxième étage est fermé ?
  en: Do you know why the second floor is closed off?
  do: Curiosite += 1
  Oscar: Personne ne le sait vraiment. Le gardien dit que c'est « pour travaux ». Depuis dix ans.
    en: Nobody really knows. The caretaker says it's "under repair". For ten years now.
@BackgroundPict
Oscar: Ce soir, on mange tous dans la cuisine commune. Viens, je te présenterai les autres.
  en: Tonight we're all eating in the shared kitchen. Come along, I'll introduce you.
@Checkpoint
@Ads
@Conv Nadia
Nadia: Envoie une photo du parc sur Vazaduriz, que tout le monde voie ta nouvelle vie !
  en: Post a photo of the park on Vazaduriz so everyone can see your new life!
@OpenVazaduriz
> I,parc=Vazaduriz/parc
> I,fenetre=Vazaduriz/fenetre
== legende
> T=Nouvelle vie, nouveau manoir.
  en: T=New life, new mansion.
> T=Quelqu'un connaît l'histoire de cette maison ?
  en: T=Does anyone know the story of this house?
@Follower 10,20
@Like parc=5,10
@Comment parc=nadia_h,Trop beau ! Je viens quand ?
  en: parc=nadia_h,So pretty! When can I visit?
@CloseVazaduriz
@Popup
@Conv Conv= Theo
Vavo: Bonsoir. Tu as laissé ta fenêtre ouverte. Les lettres entrent par là, parfois.
  en: Good evening. You left your window open. Letters sometimes come in that way.
> Qui es-tu ? Comment as-tu mon numéro ?
  en: Who are you? How did you get my number?
  do: Curiosite += 1
> Quelles lettres ?
  en: What letters?
  do: Curiosite += 2
Vavo: Regarde sous ta porte demain matin. Et ne parle pas du deuxième étage au gardien.
  en: Look under your door tomorrow morning. And don't mention the second floor to the caretaker.
Player_: Super. Première nuit, et j'ai déjà un mystère.
  en: Great. First night, and I've already got a mystery.
@End
