// Chapter 1: moving into Mirelune Mansion. Nadia, Oscar, Ines and the caretaker write; a light on the closed floor;
// a first post on Vazaduriz; and at night, the unknown number. The arc of the six chapters is in docs/stories/mirelune-mansion.md.
title: Chapitre 1
title.en: Chapter 1
player: Player
actors: Nadia, Oscar, Vavo, Ines, Gaspard, Player_, Think, Off
var: NamePlayer = ""
var: Theo = ""
var: Curiosite = 0
var: OscarAmi = false
var: CoeurOscar = 0
var: CoeurVavo = 0
var: InesAmie = false
var: PullNadia = false
var: SceneFenetre = false
var: SceneSerre = false
var: MentiGardien = false
var: Lanterne = false
var: Carnet = false
var: SceneBibliotheque = false
var: PhotoPartagee = false
var: NadiaVient = false
var: ClefLaiton = false
var: SceneAtelier = false
var: PromesseVavo = false
var: RobeNuit = false
var: SceneDanse = false
var: Bouquet = false
var: SceneAube = false
emphasis: 1 #C0392B bold
emphasis: 2 #6C4AB6 italic

@Conv Nadia
Nadia: Alors [var=NamePlayer], ça y est ? Tu as les clés du manoir ?
  en: So [var=NamePlayer], that's it? You've got the keys to the mansion?
Nadia: Raconte ! Il paraît que c'était une maison de famille avant d'être une résidence.
  en: Tell me everything! Apparently it was a family house before it became a residence.
> Oui ! Ma chambre donne sur le parc.
  en: Yes! My room looks out over the park.
  Nadia: Je suis tellement jalouse.
    en: I'm so jealous.
  Nadia: Moi, ma fenêtre donne sur le mur du voisin. Et le voisin.
    en: My window looks out on the neighbour's wall. And the neighbour.
> Oui... mais le couloir du deuxième étage est bizarre.
  en: Yes... but the second-floor hallway is weird.
  do: Curiosite += 1
  Nadia: Bizarre comment ?
    en: Weird how?
  Player_: Il y a une porte fermée avec une chaîne. Et un panneau « travaux ».
    en: There's a door shut with a chain. And a "work in progress" sign.
  Nadia: Ok ça, c'est le début de tous les films que je regarde entre deux gardes.
    en: Ok, that's how every film I watch between two shifts begins.
Player_: I=Pictures/chambre
  en: I=Pictures/chambre
Player_: Voilà ma chambre. Le parquet chante quand on marche dessus.
  en: Here's my room. The floorboards sing when you walk on them.
Nadia: Attends. C'est une CHEMINÉE ? Tu as une cheminée ?!
  en: Wait. Is that a FIREPLACE? You have a fireplace?!
Nadia: ¤S=surprised¤
  en: ¤S=surprised¤
Nadia: Et cette banquette sous la fenêtre... on dirait une chambre de roman.
  en: And that seat under the window... it looks like a room out of a novel.
Think: Une chambre de roman. Avec une odeur de vieux papier et de lavande.
  en: A room out of a novel. Smelling of old paper and lavender.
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
Nadia: Rgood=Je glisse un mot dans la poche. Tu le liras quand tu te sentiras seule là-bas.
  en: Rgood=I'll slip a note in the pocket. Read it when you feel lonely over there.
@EndPaidContent
-> voisin

== voisin
Nadia: Bon, je file, ma garde commence. Écris-moi tout. TOUT.
  en: Right, I'm off, my shift starts. Write to me about everything. EVERYTHING.
Nadia: Je t'aime ma poule ¤S=heart¤
  en: Love you, chicken ¤S=heart¤
Off: Onze cartons, une plante verte un peu pliée, une valise qui ne ferme plus. Ta vie entière tient dans le coin de la pièce.
  en: Eleven boxes, a slightly bent houseplant, a suitcase that won't shut any more. Your whole life fits in one corner of the room.
Think: Sur la banquette de la fenêtre, quelqu'un a laissé un coussin brodé. Deux lettres au fil violet, presque effacées.
  en: On the window seat, someone has left an embroidered cushion. Two letters in violet thread, almost worn away.
Think: Je le garde. Il a l'air d'habiter ici depuis plus longtemps que moi.
  en: I'm keeping it. It looks like it has lived here longer than I have.
@Delay 2
Off: Dans le couloir, une horloge sonne six coups. Quelque part, une porte grince, puis se tait.
  en: In the hallway, a clock strikes six. Somewhere, a door creaks, then falls silent.
@Conv Oscar
Oscar: Salut ! Je suis Oscar, chambre 12, juste à côté de la tienne.
  en: Hi! I'm Oscar, room 12, right next to yours.
Oscar: Le gardien m'a dit qu'une nouvelle arrivait. Bienvenue à Mirelune !
  en: The caretaker told me someone new was arriving. Welcome to Mirelune!
> Merci ! Tu es là depuis longtemps ?
  en: Thanks! Have you been here long?
  do: OscarAmi = true; CoeurOscar += 1
  Oscar: Deux ans. Assez pour connaître tous les bruits de la maison.
    en: Two years. Long enough to know every noise the house makes.
  Oscar: Le radiateur qui tousse, c'est normal. La marche qui gémit au premier, aussi.
    en: The radiator that coughs is normal. The step that moans on the first floor, too.
> Tu sais pourquoi le deuxième étage est fermé ?
  en: Do you know why the second floor is closed off?
  do: Curiosite += 1
  Oscar: Personne ne le sait vraiment. Le gardien dit que c'est « pour travaux ». Depuis dix ans.
    en: Nobody really knows. The caretaker says it's "under repair". For ten years now.
  Oscar: Je n'ai jamais vu un seul ouvrier. Pas un.
    en: I've never seen a single builder. Not one.
Oscar: Tu savais que la maison a été construite en 1889 par une famille de gantiers ?
  en: Did you know the house was built in 1889 by a family of glove makers?
Oscar: Les Mirelune. Ils ont fait fortune avec des gants de soie, puis plus rien.
  en: The Mirelune family. They made a fortune with silk gloves, then nothing.
Oscar: Pardon. Je raconte l'histoire de la maison à tout le monde. Ça m'aide à me sentir chez moi.
  en: Sorry. I tell everyone the story of the house. It helps me feel at home.
> J'adore ça, continue !
  en: I love it, go on!
  do: CoeurOscar += 1
  Oscar: La dernière Mirelune a vécu ici jusqu'à sa mort. Elle avait légué la maison à une fondation, pour que des jeunes y vivent.
    en: The last of the Mirelunes lived here until she died. She left the house to a foundation, so that young people could live in it.
  Oscar: C'est pour ça qu'on paie un loyer ridicule. Merci, madame.
    en: That's why our rent is ridiculously low. Thank you, madam.
> Tu es un guide touristique caché, en fait.
  en: You're a secret tour guide, really.
  Oscar: Guide, botaniste, pâtissier du dimanche. J'ai plusieurs casquettes.
    en: Guide, botanist, Sunday baker. I wear several hats.
  Oscar: ¤S=laugh¤
    en: ¤S=laugh¤
@BackgroundPict
Oscar: Ce soir, on mange tous dans la cuisine commune. Viens, je te présenterai les autres.
  en: Tonight we're all eating in the shared kitchen. Come along, I'll introduce you.
Oscar: J'ai fait une tarte aux poires. Elle est un peu brûlée sur un côté, c'est le côté des invités.
  en: I made a pear tart. It's a bit burnt on one side, that's the guests' side.
> Je viendrai. Et je prends le côté brûlé.
  en: I'll come. And I'll take the burnt side.
  do: CoeurOscar += 1
  Oscar: Rgood=Alors c'est noté. Tu es officiellement la personne la plus courageuse de la maison.
    en: Rgood=Then it's settled. You are officially the bravest person in the house.
> Je suis épuisée par les cartons... je passerai peut-être.
  en: I'm worn out by the boxes... I might drop by.
  Oscar: Je comprends. Je te garde une part, au cas où.
    en: I understand. I'll keep a slice for you, just in case.
@Checkpoint
@Delay 1.5
@Conv Ines
Ines: c'est toi la nouvelle de la 7
  en: you're the new girl in 7
Ines: ines. troisième étage. je fais les photos de la maison
  en: ines. third floor. i take the house's pictures
Ines: ta chambre c'était le salon de lecture de la dernière propriétaire. tu as de la chance, elle a la plus belle lumière
  en: your room used to be the last owner's reading room. lucky you, it gets the best light
> Tu as des photos d'elle ?
  en: Do you have pictures of her?
  do: Curiosite += 1
  Ines: quelques-unes. dans les archives au grenier. un jour peut-être
    en: a few. in the archives in the attic. some day maybe
> Tu veux photographier ma chambre ?
  en: Would you like to photograph my room?
  do: InesAmie = true
  Ines: oui. demain matin, vers huit heures, quand le soleil passe dans les vitres
    en: yes. tomorrow morning, around eight, when the sun comes through the panes
  Ines: Rgood=je n'ai pas souvent le droit d'entrer dans cette pièce
    en: Rgood=i don't often get to go into that room
Ines: un conseil. ne laisse rien traîner sur la banquette de la fenêtre
  en: some advice. don't leave anything lying on the window seat
Ines: les choses y disparaissent. ou y apparaissent
  en: things vanish there. or turn up there
Think: Elle plaisante. Je crois qu'elle plaisante.
  en: She's joking. I think she's joking.
@Delay 2
Off: La cuisine commune sent la poire brûlée et le café. Oscar présente tout le monde, trop vite : les jumelles de la 4, un étudiant en violoncelle, une dame qui traduit des romans russes.
  en: The shared kitchen smells of burnt pear and coffee. Oscar introduces everyone, too fast: the twins from number 4, a cello student, a lady who translates Russian novels.
Off: Ines ne dîne pas. Elle photographie les assiettes, les mains, la vapeur de la théière. Puis elle disparaît.
  en: Ines doesn't eat. She photographs the plates, the hands, the steam from the teapot. Then she vanishes.
Think: Le côté brûlé de la tarte est délicieux. Je ne le dirai jamais à Oscar, il serait insupportable.
  en: The burnt side of the tart is delicious. I'll never tell Oscar, he'd be unbearable.
Off: À la fin du repas, il reste six voisins, quatre langues, une seule cafetière. Et toi, presque chez toi.
  en: By the end of the meal there are six neighbours, four languages, one coffee pot. And you, almost at home.
@Checkpoint
@Ads
@Conv Nadia
Nadia: Alors ce dîner ? Envoie une photo du parc sur Vazaduriz, que tout le monde voie ta nouvelle vie !
  en: So, that dinner? Post a photo of the park on Vazaduriz so everyone can see your new life!
@OpenVazaduriz
> I,parc=Vazaduriz/parc
> I,fenetre=Vazaduriz/fenetre
> I,tarte=Vazaduriz/tarte
== legende
> T=Nouvelle vie, nouveau manoir.
  en: T=New life, new mansion.
> T=Quelqu'un connaît l'histoire de cette maison ?
  en: T=Does anyone know the story of this house?
  do: Curiosite += 1
> T=Première soirée, premiers voisins ¤S=heart¤
  en: T=First evening, first neighbours ¤S=heart¤
@Follower 10,20
@Like parc=5,10
@Like fenetre=6,12
@Like tarte=8,14
@Comment parc=nadia_h,Trop beau ! Je viens quand ?
  en: parc=nadia_h,So pretty! When can I visit?
@Comment parc=oscar.bzh,Le tilleul de gauche a cent trente ans. Dis-lui bonjour.
  en: parc=oscar.bzh,The lime tree on the left is a hundred and thirty years old. Say hello to it.
@Comment fenetre=nadia_h,La banquette !!! Je veux la même
  en: fenetre=nadia_h,The window seat!!! I want one
@Comment fenetre=ines.argentique,la meilleure lumière de la maison, je l'avais dit
  en: fenetre=ines.argentique,the best light in the house, told you
@Comment tarte=oscar.bzh,Le côté brûlé était un choix artistique.
  en: tarte=oscar.bzh,The burnt side was an artistic choice.
@Comment tarte=nadia_h,Qui est ce pâtissier et est-il célibataire
  en: tarte=nadia_h,Who is this baker and is he single
@CloseVazaduriz
@Popup
@Conv Oscar
Oscar: Tu as entendu ? Quelqu'un joue du piano. Là-haut.
  en: Did you hear that? Someone's playing the piano. Upstairs.
Oscar: Il n'y a pas de piano dans la maison. Enfin, pas à un étage ouvert.
  en: There's no piano in the house. Well, not on any floor that's open.
Think: Trois notes, toujours les mêmes. Elles viennent du deuxième.
  en: Three notes, always the same. They come from the second floor.
> T=Je reste au chaud. C'est sûrement une radio.
  en: T=I'm staying in the warm. It's surely a radio.
  Oscar: Tu as raison. Une radio. Très douée, la radio.
    en: You're right. A radio. A very gifted radio.
  -> gardien
> SCE=¤SCE=SceneFenetre¤Je monte voir la lumière du deuxième.
  en: SCE=¤SCE=SceneFenetre¤I'm going up to look at the light on the second floor.
  do: SceneFenetre = true; Curiosite += 2
  -> deuxieme

== deuxieme
Off: L'escalier du deuxième est plus étroit. La rampe est froide. Une lumière dorée passe sous la porte à la chaîne.
  en: The stairs to the second floor are narrower. The banister is cold. A golden light shows under the chained door.
Off: La musique s'arrête. Quelqu'un, de l'autre côté, retient son souffle. Toi aussi.
  en: The music stops. Someone on the other side is holding their breath. So are you.
Player_: I=Pictures/porte_chaine
  en: I=Pictures/porte_chaine
Oscar: Tu es montée ?! Qu'est-ce que tu vois ?
  en: You went up?! What can you see?
Player_: Une lumière. Et par terre, devant la porte... une violette séchée.
  en: A light. And on the floor, in front of the door... a dried violet.
Oscar: Une violette. En octobre.
  en: A violet. In October.
Oscar: Redescends, s'il te plaît. Le gardien fait sa ronde à dix heures.
  en: Come back down, please. The caretaker does his round at ten.
Think: Je garde la fleur. Elle sent encore un peu, comme un souvenir qui ne veut pas partir.
  en: I'm keeping the flower. It still smells a little, like a memory that won't leave.
@EndPaidContent
-> gardien

== gardien
@Delay 1.5
@Conv Gaspard
Gaspard: Bonsoir Mademoiselle. Gaspard, gardien de la maison. Je vous souhaite la bienvenue.
  en: Good evening, Miss. Gaspard, caretaker of the house. Welcome.
Gaspard: Quelques règles. Pas de bougies. Pas de musique après vingt-trois heures. Et le deuxième étage est en travaux.
  en: A few rules. No candles. No music after eleven. And the second floor is under repair.
Gaspard: Merci de ne pas y monter. Pour votre sécurité.
  en: Please do not go up there. For your own safety.
  if: not SceneFenetre
Gaspard: On m'a dit que l'escalier du deuxième avait craqué ce soir. Je vous demande de ne pas y monter. Pour votre sécurité.
  en: I was told the stairs to the second floor creaked this evening. I ask you not to go up there. For your own safety.
  if: SceneFenetre
> Bien sûr, Monsieur. Merci pour l'accueil.
  en: Of course, sir. Thank you for the welcome.
  Gaspard: Rgood=Vous êtes polie. C'est devenu rare. Bonne nuit, Mademoiselle.
    en: Rgood=You are polite. It has become rare. Good night, Miss.
> Quels travaux, exactement ? Depuis dix ans ?
  en: What repairs, exactly? For ten years?
  do: Curiosite += 1
  Gaspard: Des travaux lents, Mademoiselle. Comme tout dans cette maison.
    en: Slow repairs, Miss. Like everything in this house.
  Gaspard: Rbad=Je préfère les résidents qui ne posent pas trop de questions.
    en: Rbad=I prefer residents who do not ask too many questions.
Gaspard: Le courrier est distribué à huit heures, à la loge. Jamais sous les portes. Jamais.
  en: The post is handed out at eight, at the lodge. Never under the doors. Never.
Think: Pourquoi ce « jamais » deux fois ?
  en: Why say "never" twice?
Gaspard: Votre fenêtre ferme mal. Poussez fort sur la poignée. — G.
  en: Your window doesn't shut well. Push hard on the handle. — G.
@Checkpoint
@Delay 1.5
@Conv Nadia
Nadia: Pause de nuit. Trois minutes. Alors ce premier dîner ? Les voisins ?
  en: Night break. Three minutes. So, that first dinner? The neighbours?
Nadia: Raconte-moi le plus mignon et le plus bizarre. Dans cet ordre.
  en: Tell me the cutest and the strangest. In that order.
> Le plus mignon : Oscar. Il connaît l'âge de chaque arbre du parc.
  en: The cutest: Oscar. He knows the age of every tree in the park.
  do: CoeurOscar += 1
  Nadia: Mignon ET botaniste. Je note. Je note tout.
    en: Cute AND a botanist. I'm taking notes. I'm taking notes on everything.
  Player_: Et il fait des tartes. Brûlées d'un côté, mais il l'assume.
    en: And he bakes tarts. Burnt on one side, but he owns up to it.
  Nadia: Un homme qui assume le côté brûlé, c'est un homme honnête.
    en: A man who owns up to the burnt side is an honest man.
> Il y a quelque chose de bizarre dans cette maison, Nadia.
  en: There's something strange about this house, Nadia.
  do: Curiosite += 1
  Nadia: Bizarre genre courant d'air, ou bizarre genre film du dimanche soir ?
    en: Strange as in a draught, or strange as in a Sunday-night film?
  Player_: Genre film. De la musique au deuxième. Un gardien qui dit « pour votre sécurité » toutes les deux phrases.
    en: As in a film. Music on the second floor. A caretaker who says "for your safety" every other sentence.
  Nadia: Ok. Règle numéro un des films : on ne monte pas seule. Règle numéro deux : tu m'écris tout.
    en: Ok. Rule number one of films: you don't go up alone. Rule number two: you text me everything.
> Je suis crevée. Mais je crois que je vais aimer vivre ici.
  en: I'm shattered. But I think I'm going to love living here.
  Nadia: Rgood=Je le savais. Tu as toujours aimé les maisons qui ont une histoire. C'est pour ça que tu m'aimes.
    en: Rgood=I knew it. You've always loved houses with a story. That's why you love me.
Nadia: Mon bip sonne. Dors bien, ma poule. Ferme ta fenêtre, il va geler.
  en: My pager's going. Sleep well, chicken. Shut your window, it's going to freeze.
Think: Fermer la fenêtre. Oui. Tout le monde me dit de fermer cette fenêtre.
  en: Shut the window. Yes. Everyone keeps telling me to shut that window.
@Delay 2
Off: Minuit moins le quart. Le parc est noir, la lune accrochée au tilleul. La fenêtre, bien sûr, est restée entrouverte.
  en: A quarter to midnight. The park is dark, the moon caught in the lime tree. The window, of course, has stayed ajar.
@Conv Conv= Theo
Vavo: Bonsoir. Tu as laissé ta fenêtre ouverte. Les lettres entrent par là, parfois.
  en: Good evening. You left your window open. Letters sometimes come in that way.
> Qui es-tu ? Comment as-tu mon numéro ?
  en: Who are you? How did you get my number?
  do: Curiosite += 1
  Vavo: Ton numéro est sur la liste des résidents, dans la loge. Le gardien n'a jamais su fermer un tiroir.
    en: Your number is on the residents' list, in the lodge. The caretaker never could shut a drawer.
  Vavo: Qui je suis... disons quelqu'un qui connaît bien cette maison.
    en: Who I am... let's say someone who knows this house well.
> Quelles lettres ?
  en: What letters?
  do: Curiosite += 2
  Vavo: Celles qu'on écrivait avant les téléphones. Celles qu'on glissait sous une fenêtre, la nuit.
    en: The ones people wrote before phones. The ones slipped under a window at night.
Vavo: Tu es montée ce soir. J'ai entendu la marche du palier. Tu as gardé la violette ?
  en: You came up tonight. I heard the step on the landing. Did you keep the violet?
  if: SceneFenetre
Vavo: Ta chambre était celle d'Esther. Elle aimait cette fenêtre plus que tout le reste.
  en: Your room was Esther's. She loved that window more than anything else.
> Qui est Esther ?
  en: Who is Esther?
  do: Curiosite += 1
  Vavo: La dernière Mirelune. Elle a attendu des lettres toute sa vie, à cette fenêtre.
    en: The last Mirelune. She waited for letters all her life, at that window.
> Tu essaies de me faire peur ?
  en: Are you trying to scare me?
  Vavo: Non. Je n'ai jamais voulu faire peur à personne. Pardon si c'est le cas.
    en: No. I never wanted to scare anyone. Forgive me if I did.
  Vavo: ¤S=moon¤
    en: ¤S=moon¤
> Oui, j'ai gardé la violette. Elle est sur ma table de nuit.
  en: Yes, I kept the violet. It's on my bedside table.
  if: SceneFenetre
  do: CoeurVavo += 1
  Vavo: Rgood=Alors elle est revenue à sa place. Merci.
    en: Rgood=Then it's back where it belongs. Thank you.
> Bonne nuit, mystérieux voisin.
  en: Good night, mysterious neighbour.
  do: CoeurVavo += 1
  Vavo: Bonne nuit. Ferme bien ta fenêtre. Ou pas.
    en: Good night. Shut your window properly. Or don't.
Vavo: Regarde sous ta porte demain matin. Et ne parle pas du deuxième étage au gardien.
  en: Look under your door tomorrow morning. And don't mention the second floor to the caretaker.
Think: Il écrit comme on écrivait autrefois. Avec des virgules. Avec du temps.
  en: He writes the way people used to. With commas. With time.
Player_: Super. Première nuit, et j'ai déjà un mystère.
  en: Great. First night, and I've already got a mystery.
@End
